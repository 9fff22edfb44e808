/*
 * Builds two pieces of the pack's interface in code: the top bar and the level-complete popup.
 * Each builder creates its nodes, hands the ones that change later to the TopBar or
 * PackLevelCompletePopup component, and returns a parts record so the caller can wire up the rest.
 * RoundButton and ProgressBar are the shared helpers; both builders use the second for the
 * experience bar. Positions are fixed numbers relative to the parent node, so changing one size
 * usually means checking its neighbours.
 */
using System.Numerics;
using Corvel.PuzzlePack;
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.UI;

namespace Corvel;

/// <summary>The parts of the level-complete popup the scene wires up further.</summary>
public sealed record LevelCompleteParts(PackLevelCompletePopup Popup, Button Next, Button Home);

public static partial class PackKit
{
    public const float BarWidth = 300f;

    /// <summary>The top bar over the screens: the four round buttons, the title, the player level badge and bar, and the coins.</summary>
    public static TopBarParts TopBar(UiNode canvas)
    {
        var node = Ui.Node("TopBar", canvas).Anchor(Stretch.Top, FrameworkKit.TopBarHeight);
        // Back and Store share x 40, and Home and Settings share x 200, so just one of each pair
        // can be seen properly at a time. Their canvas groups go to TopBar below for that reason.
        var back = RoundButton(node, "Back", Icons.Back, Palette.Secondary, 40f, out var backGroup);
        var store = RoundButton(node, "Store", Icons.Back, Palette.Secondary, 40f, out var storeGroup);
        var home = RoundButton(node, "Home", Icons.Find("apps"), Palette.Primary, 200f, out var homeGroup);
        var settings = RoundButton(node, "Settings", Icons.Settings, Palette.Primary, 200f, out var settingsGroup);
        var title = Ui.Node("Title", node).Anchor(Pin.Center, 400f, 90f, 20f, 36f).Text("", TypeScale.Subheading, Palette.TextDark, minSize: 26);
        var level = Ui.Node("PlayerLevel", node).Anchor(Pin.Center, 400f, 60f, 20f, -44f);
        var badge = Ui.Node("Badge", level).Anchor(Pin.Left, 70f, 70f, 0f, 0f).Sprite(Sprites.Star, Color.white);
        var number = Ui.Node("Number", badge).Fill().Text("1", TypeScale.Small, Palette.TextDark, minSize: 16);
        // Starts at 90, clear of the 70 wide badge, and ends at 390 inside the 400 wide row, so
        // BarWidth has only 10 units to spare.
        var bar = ProgressBar(level, "Xp", new Vector2(90f, 0f), BarWidth, 36f, Palette.Success);
        var coins = Ui.Node("Coins", node).Anchor(Pin.Right, 250f, 90f, -30f, 0f).Sprite(Sprites.Pill, Palette.Panel);
        var coinIcon = Ui.Node("Icon", coins).Anchor(Pin.Left, 96f, 96f, -10f, 2f).PivotCentre().Sprite(Sprites.Coin, Color.white);
        var value = Ui.Node("Value", coins).Fill(left: 96f, right: 24f).Text("0", TypeScale.Counter, Palette.TextDark, minSize: 20);
        // The title and the coin value are not given to the component; callers reach them only
        // through the returned parts.
        node.With<TopBar>(out var topBar, t =>
        {
            t.backButton = backGroup;
            t.homeButton = homeGroup;
            t.settingsButton = settingsGroup;
            t.storeButton = storeGroup;
            t.playerLevelProgressBar = bar;
            t.playerLevelText = number.Get<Text>();
        });
        return new TopBarParts(node, topBar, back, home, settings, store, title.Get<Text>(), value.Get<Text>(), coinIcon.Rect);
    }

    /// <summary>The popup "level_complete": game and level, the player level with its experience bar, next and home.</summary>
    public static LevelCompleteParts LevelCompletePopup(PopupManager popups)
    {
        // The popup gets an empty title here because a localized one of its own is added further
        // down.
        var popup = FrameworkKit.AddPopup<PackLevelCompletePopup>(popups, PuzzlePackGameManager.LevelCompletePopupId, "", new Vector2(900f, 1000f), out var panel);
        var game = Ui.Node("Game", panel).Anchor(Stretch.Top, 70f, 150f).Text("", TypeScale.Body, Palette.TextMuted, bold: false, minSize: 24);
        var level = Ui.Node("Level", panel).Anchor(Stretch.Top, 100f, 230f).Text("", TypeScale.Heading, Palette.TextDark, minSize: 30);
        var badge = Ui.Node("PlayerLevel", panel).Anchor(Pin.Center, 200f, 200f, 0f, 90f).Sprite(Sprites.Star, Color.white);
        var number = Ui.Node("Number", badge).Fill().Text("1", TypeScale.Heading, Palette.TextDark, minSize: 24);
        // The bar is placed by its left edge, so x is minus half the width: -300 for 600. Change
        // both together to keep it centred.
        var bar = ProgressBar(panel, "Xp", new Vector2(-300f, -50f), 600f, 56f, Palette.Success, Pin.Center);
        // An empty node with no graphic, at the same centre offset as the badge; it only marks a
        // position for the popup.
        var marker = Ui.Node("CoinsFrom", panel).Anchor(Pin.Center, 10f, 10f, 0f, 90f);
        var next = Ui.Node("Next", panel).Anchor(Pin.Bottom, 600f, 150f, 0f, 200f);
        // The label starts empty and gets its text from the string key on the next line.
        var nextButton = next.RaisedButton("", Palette.Success, out var nextLabel, TypeScale.Button, TypeScale.ButtonSmall);
        nextLabel.Localized("next");
        var home = Ui.Node("Home", panel).Anchor(Pin.Bottom, 600f, 130f, 0f, 50f);
        var homeButton = home.RaisedButton("", Palette.Secondary, out var homeLabel, TypeScale.ButtonSmall, TypeScale.Small);
        homeLabel.Localized("home");
        Ui.Node("Title", panel).Anchor(Stretch.Top, 110f, 40f).Text("", TypeScale.Title, Palette.Primary, minSize: 40).Localized("level_complete");
        popup.gameNameText = game.Get<Text>();
        popup.gameLevelText = level.Get<Text>();
        popup.playerLevelText = number.Get<Text>();
        popup.playerLevelProgressBar = bar;
        popup.coinsFromMarker = marker.Rect;
        // The popup's own handlers are attached here, and the buttons are also returned, so
        // listeners added by the caller come on top of these.
        nextButton.onClick.AddListener(popup.OnNextLevel);
        homeButton.onClick.AddListener(popup.OnHome);
        return new LevelCompleteParts(popup, nextButton, homeButton);
    }

    /// <summary>
    /// Places a 130 unit button at x from the bar's left edge. The canvas group sits on the
    /// button's root node, so it covers the icon as well.
    /// </summary>
    private static Button RoundButton(UiNode bar, string name, string glyph, Color color, float x, out CanvasGroup group)
    {
        var node = Ui.Node(name, bar).Anchor(Pin.Left, 130f, 130f, x, 0f).With<CanvasGroup>(out group);
        node.IconButton(glyph, color, out var parts, TypeScale.Heading, sound: true);
        return parts.Button;
    }

    /// <summary>
    /// Draws a track with a fill inside it and ties both to a ProgressBar component. The position
    /// is that of the track's left edge, at mid height.
    /// </summary>
    private static ProgressBar ProgressBar(UiNode parent, string name, Vector2 at, float width, float height, Color color, Pin pin = Pin.Left)
    {
        var back = Ui.Node(name, parent).Anchor(pin, width, height, at.X, at.Y).Pivot(0f, 0.5f).Sprite(Sprites.ProgressBack, Palette.PanelInset);
        // Pivoted on its left edge, so a change of width grows the fill to the right. It starts as
        // a square of the bar's height.
        var fill = Ui.Node("Bar", back).Anchor(Pin.Left, height, height).Pivot(0f, 0.5f).Sprite(Sprites.ProgressFill, color);
        back.With<ProgressBar>(out var bar, b =>
        {
            b.bar = fill.Rect;
            // The smallest fill is as wide as the bar is high, 36 in the top bar and 56 in the
            // popup, and the largest is the full track.
            b.minSize = height;
            b.maxSize = width;
        });
        return bar;
    }
}
