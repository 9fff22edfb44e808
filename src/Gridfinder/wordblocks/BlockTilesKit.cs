using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel.WordBlocks;

/// <summary>
/// Builds the Word Blocks letter tiles and the parts made of them: the stack of blocks on its board panel, the word list
/// of tile slots that fill as words are found, and the bubble that spells the blocks being dragged.
/// </summary>
public static class BlockTilesKit
{
    /// <summary>The word list in <paramref name="area"/>; its tile template goes under the inactive <paramref name="templates"/>.</summary>
    public static WordListHandler BuildWordList(UiNode area, GameObject templates)
    {
        var list = area.Go.AddComponent<WordListHandler>();
        list.letterTilePrefab = WordTileTemplate(templates);
        list.spaceBetweenLetters = 6;
        list.spaceBetweenWords = 36;
        list.spaceBetweenRows = 14;
        list.tileSizes =
        [
            new TileSizeInfo { numWordsInLevel = 3, tileSizeToUse = 86 },
            new TileSizeInfo { numWordsInLevel = 5, tileSizeToUse = 74 },
            new TileSizeInfo { numWordsInLevel = 8, tileSizeToUse = 62 },
            new TileSizeInfo { numWordsInLevel = 12, tileSizeToUse = 52 },
        ];
        return list;
    }

    /// <summary>The pill in <paramref name="area"/> that spells the dragged blocks and shakes at a wrong word.</summary>
    public static SelectedWordHandler BuildBubble(UiNode area)
    {
        area.Child("Container", out var bubble, b => b.Anchor(Pin.Center, 520, 100).Sprite(Sprites.Pill, Color.white)
            .With<ThemeColorBehaviour>(c => c.id = ThemeKit.PanelId).With<CanvasGroup>());
        bubble.Child("Text", out var bubbleText, t => t.Fill(30, 0, 30, 0).Text("", TypeScale.Heading, Palette.TextDark, minSize: 30));
        var selected = area.Go.AddComponent<SelectedWordHandler>();
        selected.container = bubble.Get<CanvasGroup>();
        selected.selectedLettersText = bubbleText.Get<Text>();
        selected.fadeAnimDuration = 0.35f;
        return selected;
    }

    /// <summary>The stack of blocks over a soft board panel in <paramref name="area"/>; its tile template goes under <paramref name="templates"/>.</summary>
    public static GridHandler BuildBoard(UiNode area, GameObject templates)
    {
        area.Child("Panel", p => p.Fill(-24, -24, -24, -24).Sprite(Sprites.Panel, Palette.GridBoard.WithAlpha(0.55f))
            .With<ThemeColorBehaviour>(c => c.id = ThemeKit.PanelId).With<CanvasGroup>(g => g.alpha = 0.6f));
        area.Child("Grid", out var gridNode, g => g.Fill().Image(Color.clear));
        var grid = gridNode.Go.AddComponent<GridHandler>();
        grid.letterTilePrefab = GridTileTemplate(templates);
        return grid;
    }

    private static GridLetterTile GridTileTemplate(GameObject templates)
    {
        var root = Ui.Node("GridLetterTile", templates).Anchor(Pin.Center, 150, 150).With<CanvasGroup>();
        root.Child("Face", out var face, f => f.Fill());
        face.Child("Bkg", out var bkg, b => b.Fill(5, 5, 5, 5).Sprite(Sprites.TileRaised, Color.white));
        face.Child("Letter", out var letter, l => l.Fill(0, Sprites.TileLip + 4, 0, 0).Text("A", 88, Palette.TextDark));
        var tile = root.Go.AddComponent<GridLetterTile>();
        tile.letterTileObj = face.Go;
        tile.bkgImage = bkg.Get<Image>();
        tile.letterText = letter.Get<Text>();
        tile.normalBkgColorThemeId = ThemeKit.TileBkgId;
        tile.normalLetterColorThemeId = ThemeKit.TileLetterId;
        tile.selectedBkgColorThemeId = ThemeKit.SelectedBkgId;
        tile.selectedLetterColorThemeId = ThemeKit.SelectedLetterId;
        tile.hintBkgColorThemeId = ThemeKit.HintBkgId;
        tile.hintLetterColorThemeId = ThemeKit.HintLetterId;
        return tile;
    }

    private static WordLetterTile WordTileTemplate(GameObject templates)
    {
        var root = Ui.Node("WordLetterTile", templates).Anchor(Pin.Center, 100, 100);
        // An empty slot is solid and rimmed, so it reads as a place for a letter and nothing behind shows through.
        root.Child("Blank", out var blank, b => b.Fill(3, 3, 3, 3).Sprite(Sprites.Tile, Palette.Panel).With<ThemeColorBehaviour>(c => c.id = ThemeKit.PanelId)
            .Child("Rim", r => r.Fill().Sprite(Sprites.TileRim, Palette.Darken(Palette.TileShade, 0.18f))));
        root.Child("Face", out var face, f => f.Fill());
        face.Child("Bkg", out var bkg, b => b.Fill(3, 3, 3, 3).Sprite(Sprites.Tile, Palette.Accent).With<ThemeColorBehaviour>(c => c.id = ThemeKit.SelectedBkgId));
        face.Child("Letter", out var letter, l => l.Fill().Text("A", 62, Palette.TextDark).With<ThemeColorBehaviour>(c => c.id = ThemeKit.SelectedLetterId));
        var tile = root.Go.AddComponent<WordLetterTile>();
        tile.revealedLetterColorThemeId = ThemeKit.TextId;
        tile.letterTileObj = face.Go;
        tile.blankTileObj = blank.Go;
        tile.bkgImage = bkg.Get<Image>();
        tile.letterText = letter.Get<Text>();
        return tile;
    }
}
