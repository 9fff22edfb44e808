/*
 * Assembles the pack and level screens in code and hands the results to the UIController. Each
 * build method adds a screen, puts a scrolling list in it through ScrollList, and stores the
 * list's content as the container for rows. It then builds row templates under a separate
 * templates node, adds the row component and connects its fields to the child nodes just made. The
 * templates carry empty texts and placeholder colours, which the row components' Setup methods
 * replace with real data.
 */
using System.Numerics;
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Layout;

namespace Corvel.WordConnect;

/// <summary>
/// Builds the pack and level screens: scrolling lists whose rows the controller makes from templates (a pack with its
/// categories, a category row, a level tile with a letter preview).
/// </summary>
public static class PackListKit
{
    public static void BuildPacks(ScreenManager screens, UIController ui, UiNode templates)
    {
        FrameworkKit.AddScreen<Corvel.Screen>(screens, UIController.PackScreenId, TransitionAnimationType.Swipe, out var screen);
        var content = ScrollList(screen, out _);
        content.With<VerticalLayoutGroup>(v =>
        {
            v.padding = new RectOffset(60, 60, 30, 60);
            v.spacing = 40;
            v.childForceExpandHeight = false;
        });
        ui.packListContainer = content.Rect;

        var pack = Ui.Node("PackItem", templates).Size(960, 400).Panel(out var packPanel).With<VerticalLayoutGroup>(v =>
        {
            v.padding = new RectOffset(30, 30, 24, 30);
            v.spacing = 20;
            v.childForceExpandHeight = false;
        });
        // The panel's shadow and face sit behind the rows, outside the column.
        foreach (var part in new[] { packPanel.Shadow, packPanel.Face })
        {
            part.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        }
        // The white is only a starting tint: this image goes into coloredGraphics below, and
        // PackItemUI.Setup paints it with the pack's colour.
        pack.Child("Header", out var header, h => h.LayoutSize(preferredHeight: 100).Sprite(Sprites.ButtonFlat, Color.white));
        header.Child("Name", out var packName, n => n.Fill(30, 0, 30, 0).Text("", TypeScale.Heading, Palette.TextLight, alignment: TextAnchor.MiddleLeft));
        pack.Child("Categories", out var categories, c => c.With<VerticalLayoutGroup>(v =>
        {
            v.spacing = 16;
            v.childForceExpandHeight = false;
        }));
        var packItem = pack.Go.AddComponent<PackItemUI>();
        packItem.displayNameText = packName.Get<Text>();
        packItem.categoryListContainer = categories.Rect;
        packItem.coloredGraphics = [header.Get<Image>()];
        ui.packItemUIPrefab = pack.Go;

        // The preferred height repeats the size because the Categories column does not stretch its
        // children and needs a height to give each row.
        var row = Ui.Node("CategoryItem", templates).Size(900, 150).LayoutSize(preferredHeight: 150)
            .Sprite(Sprites.TileRaised, Palette.Tile, raycastTarget: true).With<Button>(b => b.transition = Selectable.Transition.ColorTintAndScale);
        row.Child("Badge", out var badge, b => b.Anchor(Pin.Left, 100, 100, 24, 3).Disc(Color.white));
        // The insets keep the text clear of its neighbours: the badge ends at 24 + 100 = 124,
        // inside the 150, and the status icons reach 30 + 110 = 140 in from the right, inside the
        // 200.
        row.Child("Name", out var name, n => n.Fill(150, 58, 200, 18).Text("", TypeScale.Subheading, Palette.TextDark, alignment: TextAnchor.MiddleLeft));
        row.Child("Levels", out var levels, n => n.Fill(150, 16, 200, 84).Text("", TypeScale.Small, Palette.TextMuted, bold: false, alignment: TextAnchor.MiddleLeft));
        // The three status icons occupy the same spot at the right end, so a row should show no
        // more than one of them at a time.
        var play = IconGlyph(row, "Play", Icons.Play, Palette.Success);
        var locked = IconGlyph(row, "Locked", Icons.Lock, Palette.Disabled);
        var done = IconGlyph(row, "Completed", Icons.Check, Palette.Success);
        var categoryItem = row.Go.AddComponent<CategoryItemUI>();
        categoryItem.button = row.Get<Button>();
        categoryItem.categoryNameText = name.Get<Text>();
        categoryItem.numberOfLevelsText = levels.Get<Text>();
        categoryItem.playIcon = play;
        categoryItem.lockedIcon = locked;
        categoryItem.completedIcon = done;
        categoryItem.coloredGraphics = [badge.Get<Image>()];
        ui.categoryItemUI = row.Go;
    }

    public static void BuildLevels(ScreenManager screens, UIController ui, UiNode templates)
    {
        FrameworkKit.AddScreen<Corvel.Screen>(screens, UIController.LevelScreenId, TransitionAnimationType.Swipe, out var screen);
        var content = ScrollList(screen, out _);
        // Three columns take 3 x 300 + 2 x 30 + 40 + 40 = 1040 of the content's 1080 width. Larger
        // cells, gaps or padding must stay within that total or the tiles spill out of the list.
        content.With<GridLayoutGroup>(g =>
        {
            g.padding = new RectOffset(40, 40, 40, 60);
            g.cellSize = new Vector2(300, 330);
            g.spacing = new Vector2(30, 30);
            g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            g.constraintCount = 3;
            g.childAlignment = TextAnchor.UpperCenter;
        });
        ui.levelListContainer = content.Rect;

        // The pivot is centred so that the pulse added below grows the tile evenly around its
        // middle.
        var item = Ui.Node("LevelItem", templates).Size(300, 330).PivotCentre()
            .Sprite(Sprites.TileRaised, Palette.Tile, raycastTarget: true).With<Button>(b => b.transition = Selectable.Transition.ColorTint);
        item.Child("Disc", out var disc, d => d.Anchor(Pin.Top, 210, 210, 0, -22).Disc(Color.white));
        // The 10 x 10 box does not limit the preview, since LevelPreviewText places its letters
        // around the centre by radius and lets them overflow. The radius and font size given here
        // become the defaults LevelItemUI remembers for letter counts without their own setting.
        disc.Child("Preview", out var preview, p => p.Anchor(Pin.Center, 10, 10).With<LevelPreviewText>(t =>
        {
            t.radius = 64;
            t.fontSize = 46;
            t.color = Palette.TextLight;
            t.font = FontLibrary.Default.Bold;
        }));
        item.Child("Name", out var name, n => n.Anchor(Stretch.Bottom, 70, 22).Text("", TypeScale.Caption, Palette.TextDark));
        // Has the same size and offset as Disc and is added after it, so it covers the coloured
        // disc while the level is locked.
        item.Child("Locked", out var locked, l => l.Anchor(Pin.Top, 210, 210, 0, -22).Disc(Palette.Disabled)
            .Child("Icon", i => i.Fill().Label(Icons.Lock, 96, Palette.TextLight, TextAnchor.MiddleCenter, FontLibrary.Default.Icons)));
        var levelItem = item.Go.AddComponent<LevelItemUI>();
        levelItem.button = item.Get<Button>();
        levelItem.displayNameText = name.Get<Text>();
        levelItem.lockedIndicator = locked.Go;
        levelItem.levelPreview = preview.Get<LevelPreviewText>();
        levelItem.coloredGraphics = [disc.Get<Image>()];
        // Must equal the id given to the pulse animations below, because LevelItemUI starts and
        // pauses them by this id.
        levelItem.currentLevelAnimationId = "current";
        // Fewer letters leave room for larger ones: 3 letters use size 64 on radius 48, while 5
        // fall back to size 46 on radius 64. The unset yPos is 0, and Setup writes that as the
        // preview's Y.
        levelItem.letterPreviewSettings =
        [
            new LevelPreviewSetting { letterCount = 3, radius = 48, fontSize = 64 },
            new LevelPreviewSetting { letterCount = 4, radius = 56, fontSize = 56 },
        ];
        // Scale is animated one axis at a time, so two animations share the id, range and timing;
        // if they differed, the tile would stretch instead of swelling by 6 percent.
        foreach (var type in new[] { UIAnimationType.ScaleX, UIAnimationType.ScaleY })
        {
            var pulse = item.Go.AddComponent<UIAnimation>();
            pulse.id = "current";
            pulse.type = type;
            pulse.fromValue = 1;
            pulse.toValue = 1.06f;
            pulse.duration = 0.6f;
            pulse.style = UIAnimationStyle.EaseOut;
            pulse.loopType = UIAnimationLoopType.Reverse;
        }
        ui.levelItemUIPrefab = item.Go;
    }

    /// <summary>
    /// The content starts with no height and its fitter grows it to the preferred height of its
    /// rows. That height comes from the layout group the caller adds to the returned node, so a
    /// list without one would not grow to fit its rows.
    /// </summary>
    private static UiNode ScrollList(UiNode screen, out UiNode viewport)
    {
        viewport = Ui.Node("List", screen).Fill().With<RectMask2D>().Image(Color.white.WithAlpha(0));
        // A phone's width of rows, centred, however wide the window is.
        var content = Ui.Node("Content", viewport).Anchor(Pin.Top, 1080, 0)
            .With<ContentSizeFitter>(f => f.verticalFit = ContentSizeFitter.FitMode.PreferredSize);
        // A lambda cannot capture an out parameter, so the viewport is copied to a local first.
        var view = viewport;
        viewport.With<ScrollRect>(s =>
        {
            s.content = content.Rect;
            s.viewport = view.Rect;
            s.horizontal = false;
        });
        return content;
    }

    /// <summary>
    /// The glyph is a child of the disc, so switching the returned object on or off affects both.
    /// </summary>
    private static GameObject IconGlyph(UiNode row, string name, string glyph, Color color)
    {
        var node = Ui.Node(name, row).Anchor(Pin.Right, 110, 110, -30, 3).Disc(color);
        node.Child("Glyph", g => g.Fill().Label(glyph, 64, Palette.TextLight, TextAnchor.MiddleCenter, FontLibrary.Default.Icons));
        return node.Go;
    }
}
