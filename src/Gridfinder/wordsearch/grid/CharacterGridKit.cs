using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.UI;

namespace Corvel.WordSearch;

/// <summary>Builds the letter grid, its selection bubble and the tutorial hand in the game's look, for the screens that show a board.</summary>
public static class CharacterGridKit
{
    /// <summary>Bars are a little thinner than a cell so that neighbouring found words stay apart.</summary>
    public const float BarExtraSize = -22f;

    /// <summary>
    /// A grid filling <paramref name="area"/> inset by <paramref name="padding"/>, on a rounded board panel that hugs the
    /// cells. Call <see cref="CharacterGrid.Initialize"/> (the game manager does) before the first board.
    /// </summary>
    public static CharacterGrid Build(UiNode area, SelectedWord? bubble = null, float padding = 28f)
    {
        var panel = Ui.Node("BoardPanel", area).Anchor(Pin.Center, 100f, 100f).Panel();
        var gridNode = Ui.Node("Grid", area).Fill(padding, padding, padding, padding);
        var grid = gridNode.Go.AddComponent<CharacterGrid>();
        grid.maxCellSize = TypeScale.MaxCellSize;
        grid.letterColor = Palette.TileLetter;
        grid.letterHighlightedColor = Palette.FoundLetter;
        grid.highlightPosition = HighlightPosition.BelowLetters;
        grid.highlightSprite = Sprites.WordBar;
        grid.highlightExtraSize = BarExtraSize;
        grid.highlightColors = [.. Palette.FoundWordBars];
        grid.highlightColorsColorBlind = [.. Palette.ColorBlindBars];
        grid.highlightLetterSprite = Sprites.Ring;
        grid.highlightLetterSize = TypeScale.MaxCellSize - 8f;
        grid.highlightLetterColor = Palette.AccentShade;
        grid.selectionBarAlpha = 0.55f;
        grid.selectedWord = bubble;
        grid.boardPanel = panel.Rect;
        grid.boardPanelPadding = padding * 0.6f;
        grid.characterGridItemPrefab = CellTemplate(gridNode);
        gridNode.With<CharacterGridKeyboard>(k =>
        {
            k.cursorSprite = Sprites.Ring;
            k.cursorColor = Palette.Secondary;
        });
        return grid;
    }

    /// <summary>The pill above the grid that spells the line being dragged; hidden until a line exists.</summary>
    public static SelectedWord BuildSelectedWord(UiNode parent, float height = 104f)
    {
        var node = Ui.Node("SelectedWord", parent).Fill();
        var bubble = node.Go.AddComponent<SelectedWord>();
        var container = Ui.Node("Container", node).Anchor(Pin.Center, 200f, height);
        container.With<Gridfinder.Engine.UI.Layout.HorizontalLayoutGroup>(h =>
        {
            h.padding = new Gridfinder.Engine.UI.Layout.RectOffset(48, 48, 0, 0);
            h.childAlignment = TextAnchor.MiddleCenter;
            h.childForceExpandWidth = false;
            h.childForceExpandHeight = true;
        });
        container.With<Gridfinder.Engine.UI.Layout.ContentSizeFitter>(f =>
            f.horizontalFit = Gridfinder.Engine.UI.Layout.ContentSizeFitter.FitMode.PreferredSize);
        var background = container.Go.AddComponent<Image>();
        background.sprite = Sprites.Pill;
        background.type = Image.Type.Sliced;
        background.raycastTarget = false;
        var letters = Ui.Node("Letters", container).Label("", TypeScale.Heading, Palette.TextLight, TextAnchor.MiddleCenter, FontLibrary.Default.Bold);
        bubble.selectedWordContainer = container.Go;
        bubble.selectedWordBkgImage = background;
        bubble.selectedWordText = letters.Get<Text>();
        container.Go.SetActive(false);
        return bubble;
    }

    /// <summary>A pointing hand that sways over the first row of the first level, for the game manager to place and move.</summary>
    public static GameObject TutorialHandTemplate(Transform parent)
    {
        var node = Ui.Node("TutorialHand", parent).Anchor(Pin.Center, 150f, 150f).Pivot(0.3f, 0.9f);
        Ui.Node("Shadow", node).Fill(-6f, -14f, 6f, 6f).Icon(Icons.Find("touch_app"), 150f, Palette.Shadow);
        Ui.Node("Hand", node).Fill().Icon(Icons.Find("touch_app"), 150f, Palette.Primary);
        // The words belong to the hand, so they leave with it at the first touch, but stay put while it sweeps.
        var caption = Ui.Node("Caption", node).Anchor(Pin.Top, 760f, 110f, 250f, 180f).Sprite(Sprites.Pill, Palette.TextDark.WithAlpha(0.85f))
            .With<StayInPlace>();
        Ui.Node("Text", caption).Fill(36f, 0f, 36f, 0f).Text("", TypeScale.Caption, Palette.TextLight, minSize: 20).Localized("tutorial_drag");
        node.Go.SetActive(false);
        return node.Go;
    }

    private static CharacterGridItem CellTemplate(UiNode grid)
    {
        var cell = Ui.Node("character_grid_item", grid).Anchor(Pin.TopLeft, TypeScale.MaxCellSize, TypeScale.MaxCellSize);
        cell.Pivot(0.5f, 0.5f);
        var item = cell.Go.AddComponent<CharacterGridItem>();
        var text = Ui.Node("Letter", cell).Anchor(Pin.Center, TypeScale.MaxCellSize, TypeScale.MaxCellSize)
            .Label("A", TypeScale.GridLetter, Palette.TileLetter, TextAnchor.MiddleCenter, FontLibrary.Default.Bold).Get<Text>();
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.verticalOverflow = VerticalWrapMode.Overflow;
        item.characterText = text;
        return item;
    }
}
