/*
 * Builds the node trees of the pack's list screens and fills in the public fields that their
 * screen and item classes use at run time. Each screen method adds its screen through
 * FrameworkKit, builds one row or tile under the templates node, and hands that item over as
 * listItemPrefab. A layout group wrapped by Scroll becomes listContainer. PackListScreen makes its
 * pool only when both fields are set, and without a pool its OnShowing returns before filling
 * anything, so a builder must set both.
 */
using Corvel.PuzzlePack;
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Layout;

namespace Corvel;

/// <summary>The parts of the pack's top bar a scene wires up further.</summary>
public sealed record TopBarParts(UiNode Node, TopBar Bar, Button Back, Button Home, Button Settings, Button Store, Text Title, Text Coins, RectTransform CoinIcon);

/// <summary>
/// The pack front end as scenes build it on the 1080-wide column: the game list, the category list and the level grid
/// (each a screen with a pooled row template), the top bar with the player level, and the level-complete popup.
/// </summary>
public static partial class PackKit
{
    public const float RowWidth = 940f;
    /// <summary>
    /// Four tiles of 220 and the three gaps of 20 between them take 940, exactly RowWidth, so the
    /// tile size, the grid's spacing and its column count have to change together.
    /// </summary>
    public const float LevelTile = 220f;

    public static MainScreen MainScreen(ScreenManager screens, UiNode templates)
    {
        // This method has the same name as the screen class, so inside PackKit the id has to be
        // reached through the full namespace.
        var screen = FrameworkKit.AddScreen<MainScreen>(screens, Corvel.PuzzlePack.MainScreen.Id, TransitionAnimationType.Fade, out var node);
        var row = Row(templates, "Game", 260f, out var button, out var name).With<PackGameListItem>(out var item);
        // Moving up by half the lip centres the circle on the button's face, not on face and lip
        // together.
        Ui.Node("Icon", row).Anchor(Pin.Left, 150f, 150f, 40f, Sprites.ButtonLip / 2f).Sprite(Sprites.Circle, Color.white.WithAlpha(0.25f))
            .Child("Glyph", out var glyph, g => g.Fill().Label("", 100f, Palette.TextLight, TextAnchor.MiddleCenter, FontLibrary.Default.Icons));
        // The left inset clears the icon, which ends at 40 + 150 = 190; the bottom inset leaves
        // the lower part of the row to the counts.
        name.Rect.offsetMin = new(220f, 110f);
        // Each count stands after a glyph that says what it counts: categories done, then levels done.
        var categories = Count(row, "Categories", Icons.Find("category"), 220f);
        // The categories pair reaches 220 + 70 + 260 = 550, so this one starts just clear of it.
        var levels = Count(row, "Levels", Icons.Star, 560f);
        item.nameText = name.Get<Text>();
        item.bkgImage = row.Get<Image>();
        item.iconText = glyph.Get<Text>();
        item.categoriesCompletedText = categories.Get<Text>();
        item.levelsCompletedText = levels.Get<Text>();
        screen.listItemPrefab = item;
        // The container is the node with the layout group, not the viewport around it, because
        // pooled rows are parented here and the group places them by sibling order.
        screen.listContainer = List(node, 36f, null).Rect;
        return screen;
    }

    public static PackCategoryScreen CategoryScreen(ScreenManager screens, UiNode templates)
    {
        var screen = FrameworkKit.AddScreen<PackCategoryScreen>(screens, PackCategoryScreen.Id, TransitionAnimationType.Swipe, out var node);
        var row = Row(templates, "Category", 180f, out var button, out var name).With<PackCategoryListItem>(out var item);
        name.Rect.offsetMin = new(50f, 70f);
        var levels = Ui.Node("Levels", row).Anchor(Pin.BottomLeft, 600f, 60f, 50f, 40f).Pivot(0f, 0f)
            .Text("", TypeScale.Caption, Palette.TextLight, bold: false, alignment: TextAnchor.MiddleLeft);
        // The tick is a child of this circle, so switching the one node shows or hides both.
        var done = Ui.Node("Completed", row).Anchor(Pin.Right, 110f, 110f, -40f, Sprites.ButtonLip / 2f).Sprite(Sprites.Circle, Palette.Success);
        done.Child("Tick", t => t.Fill().Label(Icons.Check, 80f, Palette.TextLight, TextAnchor.MiddleCenter, FontLibrary.Default.Icons));
        item.nameText = name.Get<Text>();
        item.bkgImage = row.Get<Image>();
        item.levelsText = levels.Get<Text>();
        item.completedIconFilled = done.Go;
        screen.listItemPrefab = item;
        screen.listContainer = List(node, 28f, null).Rect;
        return screen;
    }

    public static PackLevelScreen LevelScreen(ScreenManager screens, UiNode templates)
    {
        var screen = FrameworkKit.AddScreen<PackLevelScreen>(screens, PackLevelScreen.Id, TransitionAnimationType.Swipe, out var node);
        var tile = Ui.Node("Level", templates).Size(LevelTile, LevelTile).With<PackLevelListItem>(out var item);
        var button = tile.RaisedButton("", Color.white, out var number, TypeScale.Title, TypeScale.Heading);
        // Only the top edge moves, which pushes the number down and leaves room for the header
        // above it.
        number.Rect.offsetMax = number.Rect.offsetMax with { Y = -40f };
        var header = Ui.Node("Header", tile).Anchor(Pin.Top, LevelTile, 50f, 0f, -16f).Text("", TypeScale.Small, Palette.TextLight, bold: false).Localized("level");
        var complete = Ui.Node("Complete", tile).Anchor(Pin.TopRight, 76f, 76f, 10f, 10f).Sprite(Sprites.Circle, Palette.Success);
        complete.Child("Tick", t => t.Fill().Label(Icons.Check, 56f, Palette.TextLight, TextAnchor.MiddleCenter, FontLibrary.Default.Icons));
        // Stopping at the lip centres the padlock on the tile's face; Setup hides number and
        // header whenever it shows the padlock, since they share the space.
        var locked = Ui.Node("Locked", tile).Fill(bottom: Sprites.ButtonLip).Label(Icons.Lock, 100f, Palette.TextLight, TextAnchor.MiddleCenter, FontLibrary.Default.Icons);
        item.button = button;
        item.levelHeaderText = header.Get<Text>();
        item.levelNumberText = number.Get<Text>();
        // PackLevelListItem.Setup tints this image with the game's colour, replacing the white the
        // button is built with.
        item.bkgImage = tile.Get<Image>();
        item.completeIcon = complete.Go;
        item.lockedIcon = locked.Go;
        screen.listItemPrefab = item;
        // The height starts at 0 because the ContentSizeFitter added in Scroll sets it from the
        // rows. The offset of -40 is above Scroll's limit of -100, so the viewport keeps the full
        // height.
        var grid = Ui.Node("Grid", node).Anchor(Pin.Top, RowWidth, 0f, 0f, -40f).With<GridLayoutGroup>(g =>
        {
            g.cellSize = new(LevelTile, LevelTile);
            g.spacing = new(20f, 26f);
            // A short last row lines up under the full ones, as a grid of numbers reads.
            g.childAlignment = TextAnchor.UpperLeft;
            g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            g.constraintCount = 4;
        });
        screen.listContainer = Scroll(node, grid).Rect;
        return screen;
    }

    /// <summary>
    /// Puts the glyph at x and returns the label 70 further right, which leaves 10 after the
    /// 60-wide glyph. With the pivot at the lower left both offsets measure from the same corner,
    /// and both nodes centre on the same height: 55 + 30 and 50 + 35 are 85.
    /// </summary>
    private static UiNode Count(UiNode row, string name, string glyph, float x)
    {
        Ui.Node(name + "Icon", row).Anchor(Pin.BottomLeft, 60f, 60f, x, 55f).Pivot(0f, 0f).Icon(glyph, 48f, Palette.TextLight);
        return Ui.Node(name, row).Anchor(Pin.BottomLeft, 260f, 70f, x + 70f, 50f).Pivot(0f, 0f)
            .Text("", TypeScale.Caption, Palette.TextLight, alignment: TextAnchor.MiddleLeft);
    }

    /// <summary>A raised row template of the given height, with its name label at the top left.</summary>
    private static UiNode Row(UiNode templates, string name, float height, out Button button, out UiNode label)
    {
        var row = Ui.Node(name, templates).Size(RowWidth, height);
        button = row.RaisedButton("", Color.white, out label, TypeScale.Heading, TypeScale.Body);
        label.Get<Text>().alignment = TextAnchor.MiddleLeft;
        return row;
    }

    /// <summary>A scrolling column of rows under an optional heading; returns the rows' parent.</summary>
    private static UiNode List(UiNode screen, float spacing, string? headingKey)
    {
        if (headingKey is not null)
        {
            Ui.Node("Heading", screen).Anchor(Stretch.Top, 100f, 30f).Text("", TypeScale.Heading, Palette.TextDark, minSize: 36).Localized(headingKey);
        }
        // The Y offset also tells Scroll whether there is a heading: -150 lies under its limit of
        // -100 and -40 does not, so moving the rows past that limit changes the viewport too.
        var column = Ui.Node("Rows", screen).Anchor(Pin.Top, RowWidth, 0f, 0f, headingKey is null ? -40f : -150f).With<VerticalLayoutGroup>(v =>
        {
            v.spacing = spacing;
            v.childAlignment = TextAnchor.UpperCenter;
            // With control and expansion off in both directions, rows keep the size their template
            // was given in Row.
            v.childControlHeight = false;
            v.childControlWidth = false;
            v.childForceExpandHeight = false;
            v.childForceExpandWidth = false;
            // Leaves 60 free under the last row when the list is scrolled to its end.
            v.padding = new RectOffset(0, 0, 0, 60);
        });
        return Scroll(screen, column);
    }

    private static UiNode Scroll(UiNode screen, UiNode content)
    {
        // Reads the content's offset before it is overwritten below. A heading is 100 high and
        // starts 30 down, so the viewport then begins at 130. The image is invisible and only
        // gives drags between the rows something to hit.
        var viewport = Ui.Node("List", screen).Fill(top: content.Rect.anchoredPosition.Y < -100f ? 130f : 0f).With<RectMask2D>().Image(Color.white.WithAlpha(0));
        content.Rect.SetParent(viewport.Rect, false);
        // A pivot on the top edge makes the content grow downwards as the fitter follows the
        // number of rows.
        content.Pivot(0.5f, 1f).With<ContentSizeFitter>(f => f.verticalFit = ContentSizeFitter.FitMode.PreferredSize);
        // From here the offset counts from the viewport's top, so lists with and without a heading
        // both start 40 below it.
        content.Rect.anchoredPosition = content.Rect.anchoredPosition with { Y = -40f };
        viewport.With<ScrollRect>(s =>
        {
            s.content = content.Rect;
            s.viewport = viewport.Rect;
            s.horizontal = false;
        });
        return content;
    }
}
