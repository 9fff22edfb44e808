/*
 * Checks the UI gallery scene in a headless host: its cards must stay inside the window without
 * overlapping at several sizes, and a tapped switch must turn off. Gallery builds the host and the
 * scene, and each test disposes the host it receives.
 */
using Corvel;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Scenes;
using Gridfinder.Scenes;

namespace Gridfinder.Tests.Scenes;

public sealed class UIGalleryTests
{
    /// <summary>
    /// Order matters: the row check compares the first two entries.
    /// </summary>
    private static readonly string[] s_cards = ["Buttons", "Toggles", "Texts", "Board"];

    // window -> whether the first two cards share a row
    public static TheoryData<int, int, bool> Windows => new()
    {
        { 540, 960, false },
        { 720, 1280, false },
        { 1280, 720, true },
    };

    [Theory, MemberData(nameof(Windows))]
    public void The_cards_tile_the_window_without_overlapping(int width, int height, bool sideBySide)
    {
        using var host = Gallery(width, height);
        var cards = s_cards.Select(n => ((RectTransform)host.Get("Canvas/Body/" + n).transform).WorldRect).ToArray();
        foreach (var r in cards)
        {
            Assert.True(r.xMin >= 0 && r.xMax <= width && r.yMin >= 0 && r.yMax <= height, $"card {r} outside {width}x{height}");
        }
        for (var i = 0; i < cards.Length; i++)
        {
            // Starting at i + 1 compares each pair once, six pairs for four cards.
            for (var j = i + 1; j < cards.Length; j++)
            {
                Assert.False(cards[i].Overlaps(cards[j]), $"{s_cards[i]} {cards[i]} overlaps {s_cards[j]} {cards[j]}");
            }
        }
        // Bottom edges less than one unit apart count as the same row.
        Assert.Equal(sideBySide, MathF.Abs(cards[0].yMin - cards[1].yMin) < 1f);
    }

    [Fact]
    public void A_switch_turns_off_when_tapped()
    {
        using var host = Gallery(540, 960);
        var music = host.Get("Canvas/Body/Toggles/Content/Row/Switches/Music/Track");
        Assert.True(music.GetComponent<ToggleSlider>()!.IsOn);
        host.Pointer.Click(music);
        host.Step(30);
        Assert.False(music.GetComponent<ToggleSlider>()!.IsOn);
    }

    private static TestHost Gallery(int width, int height)
    {
        SceneRegistry.Register("UIGallery", UIGallery.Build);
        var host = TestHost.Create(width, height);
        host.LoadScene("UIGallery");
        // Gives the layout a few frames before rectangles are read or clicks are sent.
        host.Step(3);
        return host;
    }
}
