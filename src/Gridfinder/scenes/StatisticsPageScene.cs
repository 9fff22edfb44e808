/*
 * Builds the statistics page as a tree of nodes and hands the parts that change to the page's
 * controller. Build makes the scrolling column first, since the cards are its children, then adds
 * the cards from top to bottom in the order they are to appear. Value texts, the category list and
 * its row template are stored on the controller or on card components; no figures are worked out
 * here. Heights come from nested layout groups and size fitters, so a new row makes its card and
 * the column grow.
 */
using Corvel;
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

/// <summary>The statistics page: under its header, a scrolling column of cards, all games first, then each game, then the categories.</summary>
public static class StatisticsPageScene
{
    public const float CardWidth = 940f;
    public const float RowHeight = 72f;

    /// <summary>
    /// Card reads these by index, so a change of order here must be matched there, or labels will
    /// sit beside the wrong values.
    /// </summary>
    private static readonly string[] StatKeys = ["stat_levels", "stat_words", "stat_hints", "stat_streak", "stat_best_streak", "stat_time"];

    public static void Register() => SceneRegistry.Register(SceneNames.StatisticsPage, Build);

    public static void Build(Scene scene)
    {
        CampaignServices.Ensure();
        var canvas = ShellScenes.Page("Canvas");
        var page = canvas.Go.AddComponent<StatisticsPageController>();
        DailyPageScene.BuildHeader(canvas, "statistics");
        var column = Column(Ui.Node("List", canvas).Fill(0f, 40f, 0f, 250f));
        page.cards.Add(Card(column, "stat_all_games", string.Empty, out _));
        // Each game's identifier is also used as the text key of its card's title, so a new game
        // needs a text under that same key.
        foreach (var game in StatisticsManager.Games)
        {
            page.cards.Add(Card(column, game, game, out var content));
            if (game == StatisticsManager.WordSearch)
            {
                // Added after Card has made its six rows, so it becomes the seventh and last row
                // of this card alone.
                page.furthestStep = Row(content, "stat_furthest");
            }
        }
        BuildCategories(column, page);
        PageAnimationKit.FadeAndPop(canvas);
    }

    private static UiNode Column(UiNode viewport)
    {
        // The image is fully transparent, yet still gives the viewport a graphic for the pointer
        // to hit, so a drag can start in the gaps between cards.
        viewport.With<RectMask2D>().Image(Color.white.WithAlpha(0));
        // The height starts at 0 and the fitter sets it from the cards' preferred heights.
        var content = Ui.Node("Content", viewport).Anchor(Pin.Top, CardWidth, 0f)
            .With<VerticalLayoutGroup>(v =>
            {
                v.spacing = 30f;
                v.padding = new RectOffset(0, 0, 10, 40);
                v.childForceExpandHeight = false;
            })
            .With<ContentSizeFitter>(f => f.verticalFit = ContentSizeFitter.FitMode.PreferredSize);
        viewport.With<ScrollRect>(s =>
        {
            s.content = content.Rect;
            s.viewport = viewport.Rect;
            s.horizontal = false;
        });
        return content;
    }

    /// <summary>
    /// The content handed out is the card node itself, so rows added to it join the same vertical
    /// layout under the title. The face is made first because earlier siblings draw behind later
    /// ones.
    /// </summary>
    private static UiNode CardShell(UiNode column, string titleKey, out UiNode content)
    {
        var card = Ui.Node(titleKey, column)
            .With<VerticalLayoutGroup>(v =>
            {
                v.padding = new RectOffset(50, 50, 24, 30);
                v.childForceExpandHeight = false;
            })
            .With<ContentSizeFitter>(f => f.verticalFit = ContentSizeFitter.FitMode.PreferredSize);
        // The card's face sits outside the column's layout, stretched behind the rows.
        Ui.Node("Face", card).Fill().With<LayoutElement>(e => e.ignoreLayout = true).Panel();
        Ui.Node("Title", card).LayoutSize(preferredHeight: 90f)
            .Text("", TypeScale.Heading, Palette.TextDark, alignment: TextAnchor.MiddleLeft, minSize: 32).Localized(titleKey);
        content = card;
        return card;
    }

    private static StatisticsCard Card(UiNode column, string titleKey, string game, out UiNode content)
    {
        var card = CardShell(column, titleKey, out content).Go.AddComponent<StatisticsCard>();
        card.game = game;
        card.levels = Row(content, StatKeys[0]);
        card.words = Row(content, StatKeys[1]);
        card.hints = Row(content, StatKeys[2]);
        card.streak = Row(content, StatKeys[3]);
        card.bestStreak = Row(content, StatKeys[4]);
        card.timePlayed = Row(content, StatKeys[5]);
        return card;
    }

    /// <summary>
    /// Returns the value's text, not the row, so the caller can keep it for later updates. The
    /// label stops 260 short of the right edge, which is the width of the value column.
    /// </summary>
    private static Text Row(UiNode content, string labelKey)
    {
        var row = Ui.Node(labelKey, content).LayoutSize(preferredHeight: RowHeight);
        Ui.Node("Label", row).Fill(0f, 0f, 260f, 0f)
            .Text("", TypeScale.Body, Palette.TextMuted, bold: false, alignment: TextAnchor.MiddleLeft, minSize: 24).Localized(labelKey);
        return Ui.Node("Value", row).Anchor(Stretch.Right, 260f)
            .Text("0", TypeScale.Body, Palette.TextDark, alignment: TextAnchor.MiddleRight, minSize: 24).Get<Text>();
    }

    private static void BuildCategories(UiNode column, StatisticsPageController page)
    {
        CardShell(column, "stat_categories", out var content);
        var list = Ui.Node("Rows", content)
            .With<VerticalLayoutGroup>(v => v.childForceExpandHeight = false)
            .With<ContentSizeFitter>(f => f.verticalFit = ContentSizeFitter.FitMode.PreferredSize);
        page.categoryList = list.Rect;
        // The extra 24 is the strip for the bar, 18 high and 6 above the bottom edge; the name
        // keeps the same 24 clear below it.
        var template = Ui.Node("Category", list).LayoutSize(preferredHeight: RowHeight + 24f);
        var row = template.Go.AddComponent<CategoryCompletionRow>();
        row.categoryName = Ui.Node("Name", template).Fill(0f, 24f, 200f, 0f)
            .Text("", TypeScale.Body, Palette.TextDark, alignment: TextAnchor.MiddleLeft, minSize: 24).Get<Text>();
        row.count = Ui.Node("Count", template).Anchor(Pin.TopRight, 200f, RowHeight)
            .Text("", TypeScale.Body, Palette.TextMuted, alignment: TextAnchor.MiddleRight).Get<Text>();
        var bar = Ui.Node("Bar", template).Anchor(Stretch.Bottom, 18f, 6f).Sprite(Sprites.ProgressBack, Palette.PanelInset);
        row.fill = Ui.Node("Fill", bar).Fill().Sprite(Sprites.ProgressFill, Palette.Primary).Get<Image>();
        // An inactive child is skipped by the layout group, so the template takes no room in the
        // list.
        template.Go.SetActive(false);
        page.categoryRowTemplate = row;
    }
}
