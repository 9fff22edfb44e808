/*
 * Makes a wrong selection in each game's own scene helper, then passes the moving preview and the
 * tinted graphic to AssertCue, which holds the timing checks they share. What follows the cue
 * differs: a container switched off, a group faded out, or a plate colour restored.
 */
using Corvel;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.UI;
using Gridfinder.Tests.WordBlocks;
using Gridfinder.Tests.WordConnect;
using Gridfinder.Tests.WordSearch.Grid;

namespace Gridfinder.Tests.Framework;

/// <summary>A released selection that spells nothing gets one and the same answer in all three games.</summary>
public sealed class InvalidCueTests
{
    [Fact]
    public void Word_search_shakes_and_tints_the_bubble()
    {
        using var scene = new GridScene();
        scene.Drag((2, 0), (2, 3));
        var bubble = scene.Grid.selectedWord!;
        AssertCue(scene.Host, (RectTransform)bubble.selectedWordContainer!.transform, bubble.selectedWordBkgImage!);
        Assert.False(bubble.selectedWordContainer.activeSelf);
    }

    [Fact]
    public void Word_connect_shakes_and_tints_the_spelled_word()
    {
        using var game = new WordConnectGame();
        game.Start(7);
        game.Spell("NRC");
        var spelled = game.Manager.selectedLetters!;
        AssertCue(game.Host, spelled.container!, spelled.backgroundImage!);
        Assert.Equal(0f, spelled.container!.GetComponent<CanvasGroup>()!.alpha, 2);
    }

    [Fact]
    public void Word_blocks_shakes_and_tints_the_selected_word_and_gives_the_plate_its_colour_back()
    {
        using var scene = new BlocksScene();
        scene.Use("SURFN");
        var handler = scene.Controller.selectedWordHandler!;
        var plate = handler.container!.GetComponent<Image>()!;
        // Taken before the selection, because the cue overwrites the colour.
        var plateColor = plate.color;
        scene.Select((0, 0), (0, 4));

        Assert.True(scene.Played("word_invalid"));
        AssertCue(scene.Host, (RectTransform)handler.container.transform, plate);
        // The next word shown has to clear the tint left on the plate.
        handler.Show("SUN");
        Assert.Equal(plateColor, plate.color);
    }

    /// <summary>
    /// Alpha is forced to 1 so that only the tint's colour counts. One and a half swings in, the
    /// preview must be off centre; past the full duration it must be back at 0.
    /// </summary>
    private static void AssertCue(TestHost host, RectTransform preview, Graphic tinted)
    {
        Assert.Equal(InvalidCue.Tint, tinted.color.WithAlpha(1f));
        host.Advance(InvalidCue.SwingTime * 1.5);
        Assert.NotEqual(0f, preview.anchoredPosition.X);
        host.Advance(InvalidCue.Duration + 0.6);
        Assert.Equal(0f, preview.anchoredPosition.X, 3);
    }
}
