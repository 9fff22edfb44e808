/*
 * Builds the word-search screens and the top bar as UI node trees and hands their parts to the
 * components that run them. CategoryList and LevelList follow one pattern: add a screen, put a
 * ScrollView in it, build a row or cell under the templates node, and store all three in the
 * screen's fields. Game returns its parts as a record, and Bar wires the fields of TopBar. The
 * builders only create and connect; the lists themselves are made when their screens are shown.
 */
using System.Numerics;
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.UI;

namespace Corvel.WordSearch;

/// <summary>The parts of the word-search game screen the manager drives.</summary>
public sealed record WordSearchGameParts(GameScreen Screen, CharacterGrid Grid, WordList List, LetterHintParts LetterHint);

/// <summary>Builds the word-search front end's screens: the category list, the level list, the game and the top bar.</summary>
public static class WordSearchScreensKit
{
    public const float CategoryRowHeight = 210f;
    public const float LevelCellSize = 220f;

    /// <summary>
    /// MainScreen.OnShowing builds its list only if prefab, container and scroll view are all set,
    /// so the screen must not be shown before this returns.
    /// </summary>
    public static MainScreen CategoryList(ScreenManager screens, UiNode templates)
    {
        var screen = FrameworkKit.AddScreen<MainScreen>(screens, MainScreen.Id, TransitionAnimationType.Swipe, out var node);
        var (content, scroll) = ScrollView(node);
        screen.categoryListItemPrefab = CategoryRow(templates);
        screen.categoryListContainer = content;
        screen.categoryListScrollRect = scroll;
        return screen;
    }

    public static LevelListScreen LevelList(ScreenManager screens, UiNode templates)
    {
        var screen = FrameworkKit.AddScreen<LevelListScreen>(screens, LevelListScreen.Id, TransitionAnimationType.Swipe, out var node);
        var (content, scroll) = ScrollView(node);
        // One cell serves as the pattern for the levels; LevelListScreen passes it to the list
        // together with its column count.
        screen.levelListItemPrefab = LevelCell(templates);
        screen.levelListContainer = content;
        screen.levelListScrollRect = scroll;
        return screen;
    }

    public static WordSearchGameParts Game(ScreenManager screens)
    {
        var screen = FrameworkKit.AddScreen<GameScreen>(screens, WordSearchGameManager.GameScreenId, TransitionAnimationType.Swipe, out var node);
        var bubbleArea = Ui.Node("BubbleArea", node).Anchor(Stretch.Top, 120f, 10f);
        // The insets leave room for the neighbours: the bubble ends 130 below the top, inside the
        // 140 kept free, and the word list ends 670 above the bottom, inside the 700. Moving one
        // area means adjusting the other numbers.
        var gridArea = Ui.Node("GridArea", node).Fill(20f, 700f, 20f, 140f);
        var listArea = Ui.Node("WordList", node).Anchor(Stretch.Bottom, 480f, 190f);
        // Built ahead of the grid, because CharacterGridKit.Build takes it as an argument.
        var bubble = CharacterGridKit.BuildSelectedWord(bubbleArea);
        // The button reaches from 40 to 170 above the bottom, which keeps it under the word list
        // that starts at 190.
        var letterHint = WordSearchPopupsKit.LetterHintButton(Ui.Node("LetterHint", node).Anchor(Pin.Bottom, 340f, 130f, 0f, 40f));
        // GameScreen.Initialize writes the price into this text and skips it while the field is
        // null, so it must be assigned before that runs.
        screen.letterHintCostText = letterHint.Cost;
        return new WordSearchGameParts(screen, CharacterGridKit.Build(gridArea, bubble), WordListKit.Build(listArea), letterHint);
    }

    /// <summary>The bar over the screens: home and back on the left, the title or the category in the middle, balances on the right.</summary>
    public static TopBar Bar(UiNode canvas, Action home, Action back)
    {
        var bar = Ui.Node("TopBar", canvas).Anchor(Stretch.Top, FrameworkKit.TopBarHeight).Sprite(Sprites.ButtonFlat, Palette.Panel.WithAlpha(0.92f));
        Ui.Node("Home", bar).Anchor(Pin.Left, 120f, 120f, 30f, 0f).IconButton(Icons.Home, Palette.Secondary, out _, TypeScale.Heading, home, sound: true);
        // Home covers 30 to 150 from the left, so back at 170 leaves a gap of 20.
        var backNode = Ui.Node("Back", bar).Anchor(Pin.Left, 120f, 120f, 170f, 0f).IconButton(Icons.Back, Palette.Primary, out _, TypeScale.Heading, back, sound: true);
        // The title and the category block share one centre point, and each has its own canvas
        // group, so TopBar can fade one out while the other fades in.
        var title = Ui.Node("Title", bar).Anchor(Pin.Center, 440f, 120f, -40f, 0f).With<CanvasGroup>();
        title.Text("", TypeScale.Heading, Palette.TextDark, minSize: 30).Localized("categories");
        var category = Ui.Node("Category", bar).Anchor(Pin.Center, 440f, 150f, -40f, 0f).With<CanvasGroup>();
        Ui.Node("Name", category).Anchor(Stretch.Top, 80f, 10f).Text("", TypeScale.Subheading, Palette.TextDark, out var name, minSize: 24);
        Ui.Node("Level", category).Anchor(Stretch.Bottom, 56f, 10f).Text("", TypeScale.Caption, Palette.TextMuted, out var level, minSize: 20);
        // The two balances stack on the right, so the middle keeps room for a long category name.
        Ui.Node("Coins", bar).Anchor(Pin.TopRight, 230f, 76f, -30f, -18f).Counter(Sprites.Coin, 76f, 76f, "", out var coins);
        Ui.Node("Keys", bar).Anchor(Pin.BottomRight, 230f, 76f, -30f, 18f).Counter(Sprites.Key, 76f, 76f, "", out var keys);
        var top = bar.Go.AddComponent<TopBar>();
        // TopBar fades a button through its canvas group. TopBar.Start hides this one, since the
        // category list has nothing to go back to.
        top.backButton = backNode.Go.AddComponent<CanvasGroup>();
        top.mainScreenContainer = title.Get<CanvasGroup>();
        top.categoryContainer = category.Get<CanvasGroup>();
        // The bar begins on the category list, so the category block must start out invisible;
        // TopBar.Start hides only the back button and the level number.
        top.categoryContainer.alpha = 0f;
        top.categoryNameText = name;
        top.levelNumberText = level;
        top.coinAmountText = coins.Value;
        top.keyAmountText = keys.Value;
        return top;
    }

    /// <summary>
    /// Returns the content and the scroll view together, because a RecyclableList is constructed
    /// from both.
    /// </summary>
    private static (RectTransform Content, ScrollRect Scroll) ScrollView(UiNode screen)
    {
        var view = Ui.Node("View", screen).Fill().Image(Color.white.WithAlpha(0f)).With<RectMask2D>();
        // The list is a phone's width, centred, however wide the window.
        var column = Ui.Node("Column", view).Anchor(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f)).Size(1080f, 0f);
        var content = Ui.Node("Content", column);
        view.With<ScrollRect>(out var scroll, s =>
        {
            s.content = content.Rect;
            s.horizontal = false;
            // Clamped stops the content at its ends instead of letting it be dragged past them and
            // spring back.
            s.movementType = ScrollRect.MovementType.Clamped;
        });
        return (content.Rect, scroll);
    }

    private static CategoryListItem CategoryRow(UiNode templates)
    {
        var row = Ui.Node("Category", templates).Size(1000f, CategoryRowHeight);
        // The face is the part that receives the pointer, and Pressable also makes it the graphic
        // that is tinted.
        var face = Ui.Node("Face", row).Fill().Sprite(Sprites.TileRaised, Palette.Primary, raycastTarget: true);
        Pressable(row, face, 0.97f);
        var badge = Ui.Node("Badge", row).Anchor(Pin.Left, 140f, 140f, 30f, 6f).Disc(Palette.Panel);
        var icon = Ui.Node("Icon", badge).Fill().Icon(Icons.Star, 88f, Palette.TextDark);
        // The badge ends at 170, 30 plus 140, so the name starts at 200 with a gap of 30. The
        // progress block uses the same left edge.
        Ui.Node("Name", row).Anchor(Pin.TopLeft, 560f, 80f, 200f, -24f).Pivot(0f, 1f).Text("", TypeScale.Subheading, Palette.TextLight, out var name, alignment: TextAnchor.MiddleLeft, minSize: 26);

        var progress = Ui.Node("Progress", row).Anchor(Pin.BottomLeft, 560f, 70f, 200f, 34f).Pivot(0f, 0f);
        var track = Ui.Node("Track", progress).Anchor(Pin.Left, 440f, 34f).Pivot(0f, 0.5f).Sprite(Sprites.ProgressBack, Palette.Darken(Palette.Primary, 0.35f).WithAlpha(0.5f));
        var fill = Ui.Node("Fill", track).Anchor(Pin.Left, 34f, 34f).Pivot(0f, 0.5f).Sprite(Sprites.ProgressFill, Palette.Accent);
        track.With<ProgressBar>(out var bar, b =>
        {
            // The bar's limits belong to the nodes above: 440 is the track's full width, and 34 is
            // the fill's height, so the shortest fill is as wide as it is high. Change them
            // together.
            b.bar = fill.Rect;
            b.minSize = 34f;
            b.maxSize = 440f;
        });
        // The block is 560 wide, and a count of 120 at its right edge begins at 440, exactly where
        // the track ends.
        Ui.Node("Count", progress).Anchor(Pin.Right, 120f, 60f).Text("", TypeScale.Caption, Palette.TextLight, out var count, minSize: 20);

        var locked = Ui.Node("Locked", row).Anchor(Pin.Right, 250f, 170f, -24f, 0f);
        Ui.Node("Lock", locked).Anchor(Pin.Top, 80f, 80f, 0f, -4f).Icon(Icons.Lock, 70f, Palette.TextLight);
        // The coin and key pills occupy the same rectangle, so only one of them can be active at a
        // time for the price to be readable.
        var coins = Ui.Node("Coins", locked).Anchor(Pin.Bottom, 230f, 76f, 0f, 6f).Pill(Sprites.Coin, 64f, 6f, "", TypeScale.Caption, Palette.Panel, out var coinPill);
        var keys = Ui.Node("Keys", locked).Anchor(Pin.Bottom, 230f, 76f, 0f, 6f).Pill(Sprites.Key, 64f, 6f, "", TypeScale.Caption, Palette.Panel, out var keyPill);

        var item = row.Go.AddComponent<CategoryListItem>();
        item.nameText = name;
        item.iconImage = icon.Get<Text>();
        item.backgroundImage = face.Get<Image>();
        item.levelProgressBar = bar;
        item.levelProgressText = count;
        // Whole containers are handed over here, so that the item can switch the progress block or
        // the lock block with everything inside it.
        item.progressBarContainer = progress.Go;
        item.lockedContainer = locked.Go;
        item.coinsUnlockContainer = coins.Go;
        item.keysUnlockContainer = keys.Go;
        item.coinsUnlockAmountText = coinPill.Value;
        item.keysUnlockAmountText = keyPill.Value;
        return item;
    }

    /// <summary>A whole row or cell that tints and shrinks a little under the finger, and clicks.</summary>
    private static void Pressable(UiNode node, UiNode face, float pressedScale) =>
        node.With<Button>(b =>
        {
            // The button sits on the node while the tint goes to the face alone, so the icons and
            // texts keep their colours.
            b.targetGraphic = face.Get<Image>();
            b.transition = Selectable.Transition.ColorTintAndScale;
            b.pressedScale = pressedScale;
        });

    private static LevelListItem LevelCell(UiNode templates)
    {
        // Four cells of 220 take 880 of the column's 1080 and leave 200 for gaps and margins; a
        // fifth would need 1100 and not fit.
        var cell = Ui.Node("Level", templates).Size(LevelCellSize, LevelCellSize);
        var face = Ui.Node("Face", cell).Fill().Sprite(Sprites.TileRaised, Palette.Tile, raycastTarget: true);
        Pressable(cell, face, 0.95f);
        var icon = Ui.Node("Icon", cell).Anchor(Pin.Top, 80f, 80f, 0f, -18f).Icon(Icons.Star, 64f, Palette.TextMuted);
        Ui.Node("Number", cell).Anchor(Stretch.Bottom, 60f, 70f).Text("", TypeScale.Caption, Palette.TextDark, out var number, minSize: 18);
        // The three marks fill this same square one over another, which works because
        // LevelListItem shows at most one of them.
        var marks = Ui.Node("Marks", cell).Anchor(Pin.Bottom, 64f, 64f, 0f, 16f);
        // With a canvas group on each mark, LevelListItem.Show switches it by alpha and not by
        // activating the object. The glyph is a child of the disc, so it disappears along with it.
        var done = Ui.Node("Completed", marks).Fill().Disc(Palette.Success).With<CanvasGroup>();
        Ui.Node("Glyph", done).Fill().Icon(Icons.Check, 48f, Palette.TextLight);
        var locked = Ui.Node("Locked", marks).Fill().Disc(Palette.Disabled).With<CanvasGroup>();
        Ui.Node("Glyph", locked).Fill().Icon(Icons.Lock, 42f, Palette.TextLight);
        var play = Ui.Node("Play", marks).Fill().Disc(Palette.Primary).With<CanvasGroup>();
        Ui.Node("Glyph", play).Fill().Icon(Icons.Play, 48f, Palette.TextLight);
        var item = cell.Go.AddComponent<LevelListItem>();
        item.levelText = number;
        item.categoryIcon = icon.Get<Text>();
        // LevelListItem picks the visible mark by comparing references, so these three fields must
        // hold different objects, and each must be the one carrying the canvas group.
        item.completedIcon = done.Go;
        item.lockedIcon = locked.Go;
        item.playIcon = play.Go;
        return item;
    }
}
