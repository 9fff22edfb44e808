/*
 * Builds the home page's object tree in code and leaves its live behaviour to the components it
 * attaches. Build makes sure the campaign services exist, creates the page canvas with its
 * HomePageController, then adds the top row, the title, the campaign card and the grid of
 * destinations. The controller comes before the card because the card's play button calls it, and
 * the card hands back the label that the controller keeps for the level number. The other buttons
 * go through the Navigator or through the action their hub entry carries.
 */
using Corvel;
using Gridfinder.App;
using Gridfinder.Art;
using Gridfinder.Campaign;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Layout;
using Gridfinder.Shell;

namespace Gridfinder.Scenes;

/// <summary>
/// The home hub: the coins and the settings button, the campaign's next level with its play button, and one row per
/// destination of <see cref="HubEntries"/> (the three games' pack screens, and whatever is added there).
/// </summary>
public static class HomePageScene
{
    /// <summary>
    /// Two tiles and one gap fill the 920 units of the list exactly: 447 + 26 + 447 = 920. A change
    /// to the width or the spacing has to keep that sum, or change the list's width in Build.
    /// </summary>
    public const float EntryWidth = 447f;
    public const float EntryHeight = 170f;
    public const float EntrySpacing = 26f;

    public static void Build(Scene scene)
    {
        CampaignServices.Ensure();
        var canvas = ShellScenes.Page("Canvas");
        var controller = canvas.Go.AddComponent<HomePageController>();
        TopRow(canvas);
        Ui.Node("Title", canvas).Anchor(Stretch.Top, 170f, 250f).Text("Gridfinder", TypeScale.Title + 20, Palette.TextDark, minSize: 60);
        var campaign = Ui.Node("Campaign", canvas).Anchor(Pin.Top, 920f, 520f, 0f, -460f);
        controller._level = CampaignCard(campaign, controller);
        // Four rows fit the 900 units of height (4 × 170 + 3 × 26 = 758), which is eight
        // destinations; a fifth row would need 954.
        Entries(Ui.Node("Entries", canvas).Anchor(Pin.Top, 920f, 900f, 0f, -1040f), HubEntries.All());
        PageAnimationKit.FadeAndPop(canvas, campaign.Rect);
    }

    private static void TopRow(UiNode canvas)
    {
        Ui.Node("Coins", canvas).Anchor(Pin.TopLeft, 300f, 100f, 70f, -110f).Pivot(0f, 0.5f).Counter(Sprites.Coin, 110f, 110f, "0", out var coins);
        coins.Value.gameObject.AddComponent<CurrencyText>().currencyId = "coins";
        // The navigator is looked up at each press, not while building, so the page can be built
        // without one and a press then does nothing.
        Ui.Node("Settings", canvas).Anchor(Pin.TopRight, 140f, 140f, -70f, -90f)
            .IconButton(Icons.Settings, Palette.Secondary, out _, TypeScale.Heading, () => Navigator.Instance?.GoTo(SceneNames.SettingsPopup), sound: true);
        Ui.Node("Statistics", canvas).Anchor(Pin.TopRight, 140f, 140f, -236f, -90f)
            .IconButton(Icons.Find("insert_chart"), Palette.Primary, out _, TypeScale.Heading, () => Navigator.Instance?.GoTo(SceneNames.StatisticsPage), sound: true);
    }

    /// <summary>
    /// Returns the number label inside the badge, still empty, so that Build can give it to the
    /// controller.
    /// </summary>
    private static Text CampaignCard(UiNode card, HomePageController controller)
    {
        card.Panel();
        Ui.Node("Caption", card).Anchor(Stretch.Top, 80f, 40f).Text("", TypeScale.Subheading, Palette.TextMuted).Localized("level_caption");
        var badge = Ui.Node("Badge", card).Anchor(Pin.Top, 180f, 180f, 0f, -120f).Disc(Palette.Primary);
        Ui.Node("Number", badge).Fill(bottom: 8f).Text("", TypeScale.Title, Palette.TextLight, out var number, minSize: 40);
        Ui.Node("Play", card).Anchor(Pin.Bottom, 620f, 150f, 0f, 45f).ActionButton("", Palette.Success, controller.OnPlayPressed, out var play);
        play.Label.Localized("play");
        return number;
    }

    private static void Entries(UiNode list, IReadOnlyList<HubEntry> entries)
    {
        // Two columns of tiles: a destination more is one more tile, not a taller page.
        list.With<GridLayoutGroup>(g =>
        {
            g.cellSize = new(EntryWidth, EntryHeight);
            g.spacing = new(EntrySpacing, EntrySpacing);
            g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            g.constraintCount = 2;
            g.childAlignment = TextAnchor.UpperCenter;
        });
        foreach (var entry in entries)
        {
            var row = Ui.Node(entry.Name, list).TextButton("", entry.Color, out var button, TypeScale.ButtonSmall, TypeScale.Small, entry.Open, sound: true);
            button.Label.Localized(entry.LabelKey);
            button.Label.alignment = TextAnchor.MiddleLeft;
            // Only X is replaced, so the vertical inset the button came with stays; the 120 units
            // on the left keep the text clear of the icon.
            button.Label.rectTransform.offsetMin = button.Label.rectTransform.offsetMin with { X = 120f };
            button.Label.rectTransform.offsetMax = button.Label.rectTransform.offsetMax with { X = -20f };
            Ui.Node("Icon", row).Anchor(Pin.Left, 90f, 90f, 22f, Sprites.ButtonLip / 2f).Icon(entry.Icon, 72f, Palette.TextLight);
        }
    }
}
