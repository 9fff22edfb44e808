/*
 * Builds the daily puzzle page in code. Register hands Build to the scene registry, and Build
 * creates the canvas, attaches a DailyPageController to it and lays out the header, streak cards,
 * calendar, theme line and play button. The private helpers store the texts, images and cells they
 * make in the controller's fields, so they take the controller as a parameter and it must exist
 * before them. No month, day number or theme is written here: those texts start empty.
 */
using Gridfinder.App;
using Gridfinder.Art;
using Gridfinder.Campaign;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Layout;
using Gridfinder.Shell;

namespace Gridfinder.Scenes;

/// <summary>The daily puzzle's page: the title and back button, the two streaks, the month's calendar, the day's theme and the play button.</summary>
public static class DailyPageScene
{
    /// <summary>
    /// With CellGap this gives a column step of 118 + 12 = 130, and seven columns measure 898,
    /// which fits the 940 wide card.
    /// </summary>
    public const float CellSize = 118f;
    public const float CellGap = 12f;
    /// <summary>The calendar card's height with six weeks of days; a month of five weeks takes one row less.</summary>
    public const float CalendarHeight = 1010f;

    public static void Register() => SceneRegistry.Register(SceneNames.DailyPage, Build);

    public static void Build(Scene scene)
    {
        // Comes first, so the campaign services are ensured before the page controller is created.
        CampaignServices.Ensure();
        var canvas = ShellScenes.Page("Canvas");
        var page = canvas.Go.AddComponent<DailyPageController>();
        BuildHeader(canvas, "daily_title");
        BuildStreaks(Ui.Node("Streaks", canvas).Anchor(Pin.Top, 940f, 190f, 0f, -260f), page);
        // The streak row ends at 260 + 190 = 450 below the top, so starting at 490 leaves a gap of
        // 40.
        var calendar = Ui.Node("Calendar", canvas).Anchor(Pin.Top, 940f, CalendarHeight, 0f, -490f);
        BuildCalendar(calendar, page);
        // Under the card, so it follows the card when a month needs a row less.
        page.theme = Ui.Node("Theme", calendar).Anchor(Pin.Bottom, 940f, 90f, 0f, -115f)
            .Text("", TypeScale.Body, Palette.TextDark, minSize: 28).Get<Text>();
        var play = Ui.Node("Play", canvas).Anchor(Pin.Bottom, 700f, 180f, 0f, 110f);
        page.play = play.RaisedButton("", Palette.Success, out var playLabel, TypeScale.Title, TypeScale.ButtonSmall);
        // The controller handles the press; its label text is handed over on the next line because
        // it starts empty.
        page.play.onClick.AddListener(page.OnPlayPressed);
        page.playLabel = playLabel.Get<Text>();
        PageAnimationKit.FadeAndPop(canvas);
    }

    /// <summary>The back button and the page title, as the shell's full pages show them.</summary>
    public static void BuildHeader(UiNode canvas, string titleKey)
    {
        // With no Navigator instance the press does nothing.
        Ui.Node("Back", canvas).Anchor(Pin.TopLeft, 130f, 130f, 70f, -90f)
            .IconButton(Icons.Back, Palette.Secondary, out _, TypeScale.Heading, () => Navigator.Instance?.GoBack(null));
        Ui.Node("Title", canvas).Anchor(Pin.Top, 600f, 130f, 0f, -90f)
            .Text("", TypeScale.Title, Palette.TextDark, minSize: 48).Localized(titleKey);
    }

    private static void BuildStreaks(UiNode row, DailyPageController page)
    {
        page.streakValue = Streak(Ui.Node("Current", row).Anchor(Pin.Left, 450f, 190f), Icons.Find("whatshot"), Palette.Primary, "daily_streak");
        page.bestValue = Streak(Ui.Node("Best", row).Anchor(Pin.Right, 450f, 190f), Icons.Trophy, Palette.AccentShade, "daily_best");
    }

    /// <summary>
    /// Fills one streak card and returns only the number's text, since the icon and caption are not
    /// touched again after building.
    /// </summary>
    private static Text Streak(UiNode card, string glyph, Color color, string captionKey)
    {
        card.Panel();
        // The glyph is a character of the icon font, so that font has to be passed along with it.
        Ui.Node("Icon", card).Anchor(Pin.Left, 110f, 110f, 40f, 0f).Label(glyph, 96f, color, TextAnchor.MiddleCenter, FontLibrary.Default.Icons);
        var value = Ui.Node("Value", card).Anchor(Pin.Left, 270f, 100f, 170f, 30f)
            .Text("0", TypeScale.Title, Palette.TextDark, alignment: TextAnchor.MiddleLeft).Get<Text>();
        Ui.Node("Caption", card).Anchor(Pin.Left, 270f, 60f, 170f, -52f)
            .Text("", TypeScale.Caption, Palette.TextMuted, bold: false, alignment: TextAnchor.MiddleLeft, minSize: 20).Localized(captionKey);
        return value;
    }

    private static void BuildCalendar(UiNode card, DailyPageController page)
    {
        card.Panel();
        page.calendar = card.Rect;
        // The height of one week including its gap, 130. A card with one row less is therefore
        // 1010 - 130 = 880 high.
        page.calendarRowStep = CellSize + CellGap;
        page.monthTitle = Ui.Node("Month", card).Anchor(Stretch.Top, 110f, 30f)
            .Text("", TypeScale.Heading, Palette.TextDark, minSize: 32).Get<Text>();
        var width = 7 * CellSize + 6 * CellGap;
        var weekdays = Ui.Node("Weekdays", card).Anchor(Pin.Top, width, 60f, 0f, -150f);
        for (var i = 0; i < 7; i++)
        {
            // Uses the same step as the grid's columns, so each name stands over its column: the
            // seventh starts at 6 * 130 = 780 and ends at 898. The list is filled from left to
            // right.
            page.weekdays.Add(Ui.Node($"Day {i}", weekdays).Anchor(Pin.Left, CellSize, 60f, i * (CellSize + CellGap), 0f)
                .Text("", TypeScale.Small, Palette.TextMuted).Get<Text>());
        }
        // Six rows measure 6 * 118 + 5 * 12 = 768, so the grid ends at 230 + 768 = 998, just
        // inside CalendarHeight.
        var grid = Ui.Node("Days", card).Anchor(Pin.Top, width, 6 * CellSize + 5 * CellGap, 0f, -230f)
            .With<GridLayoutGroup>(g =>
            {
                g.cellSize = new(CellSize, CellSize);
                g.spacing = new(CellGap, CellGap);
                g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
                g.constraintCount = 7;
            });
        // 42 is six weeks of seven days. A month of 31 days that starts in the last column needs 6
        // + 31 = 37 cells, so it still fits. The index in the list is row * 7 + column.
        for (var i = 0; i < 42; i++)
        {
            page.days.Add(DayCell(Ui.Node($"Cell {i}", grid)));
        }
    }

    private static DailyDayCell DayCell(UiNode node)
    {
        var cell = node.Go.AddComponent<DailyDayCell>();
        node.PivotCentre();
        cell.face = Ui.Node("Face", node).Fill().Sprite(Sprites.Circle, Palette.PanelInset).Get<Image>();
        // Simple stretches the whole circle over the cell instead of slicing it by its borders.
        cell.face.type = Image.Type.Simple;
        // The negative insets make the ring 118 + 12 = 130 wide, exactly one column step, so it
        // reaches the neighbouring cells' gap without covering them.
        cell.ring = Ui.Node("Today", node).Fill(-6f, -6f, -6f, -6f).Sprite(Sprites.Ring, Palette.Primary).Get<Image>();
        cell.ring.type = Image.Type.Simple;
        cell.number = Ui.Node("Number", node).Fill().Text("", TypeScale.Caption, Palette.TextDark).Get<Text>();
        cell.check = Ui.Node("Check", node).Anchor(Pin.BottomRight, 44f, 44f, -4f, 4f)
            .Label(Icons.Check, 40f, Palette.TextLight, TextAnchor.MiddleCenter, FontLibrary.Default.Icons).Get<Text>();
        return cell;
    }
}
