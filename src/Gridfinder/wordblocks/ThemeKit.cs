/*
 * Builds the theme system's objects in code. AddThemes fills the manager with item ids and turns
 * each catalog entry into a Theme through MakeTheme, which calls Decor for the backdrop. Backdrops
 * are template objects: most pair a spawner with one configured item, while circles, also the
 * fallback for an unlisted decor name, are nine animated images. BuildThemeScreen lays out the
 * shop screen and the list item that its pool copies.
 */
using System.Numerics;
using Corvel.WordConnect;
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Layout;

namespace Corvel.WordBlocks;

/// <summary>
/// Builds the Word Blocks themes: the theme manager with the shop's themes from <see cref="ThemeCatalog"/>, each theme's
/// moving backdrop, and the theme shop screen.
/// </summary>
public static class ThemeKit
{
    // Theme item ids, in the order every theme lists its items.
    public const string BackgroundId = "background";
    public const string PanelId = "panel";
    public const string TileBkgId = "tile_normal_bkg";
    public const string TileLetterId = "tile_normal_letter";
    public const string SelectedBkgId = "tile_selected_bkg";
    public const string SelectedLetterId = "tile_selected_letter";
    public const string HintBkgId = "tile_hint_bkg";
    public const string HintLetterId = "tile_hint_letter";
    public const string TextId = "text";
    public const string AccentId = "accent";
    public const string DecorId = "decor";

    public static ThemeManager AddThemes(GameObject managers, GameObject templates)
    {
        var manager = managers.AddComponent<ThemeManager>();
        manager.saveId = "themes";
        // ThemeManager matches an id to a theme's item by position, so this table and MakeTheme
        // must keep the same order: index 0 is the background, 1 to 9 are the colours in
        // ThemeCatalog.ColorKeys order, and 10 is the decor. Inserting an id in one place only
        // would shift the items after it onto wrong ids.
        foreach (var (id, type) in new[]
        {
            (BackgroundId, ThemeItemType.Image), (PanelId, ThemeItemType.Color), (TileBkgId, ThemeItemType.Color),
            (TileLetterId, ThemeItemType.Color), (SelectedBkgId, ThemeItemType.Color), (SelectedLetterId, ThemeItemType.Color),
            (HintBkgId, ThemeItemType.Color), (HintLetterId, ThemeItemType.Color), (TextId, ThemeItemType.Color),
            (AccentId, ThemeItemType.Color), (DecorId, ThemeItemType.Prefab),
        })
        {
            manager.ids.Add(new ItemId { id = id, type = type });
        }
        // The catalog's file order becomes the theme index. The manager saves the active theme by
        // that index but bought themes by name, so reordering the file changes which theme a saved
        // index selects.
        manager.themes = [.. ThemeCatalog.Load().Select(entry => MakeTheme(templates, entry))];
        return manager;
    }

    /// <summary>
    /// Adds the items in the order of the id table in AddThemes. A price of 0 leaves the theme
    /// unlocked from the start.
    /// </summary>
    private static Theme MakeTheme(GameObject templates, ThemeEntry entry)
    {
        var gradient = SpriteFactory.Shared.Gradient(entry.Top, entry.Bottom);
        var theme = new Theme
        {
            name = entry.Name,
            isLocked = entry.Price > 0,
            coinsToUnlock = entry.Price,
            // Rounded like the card and its lock cover, so no light square corner shows under the cover.
            listItemImage = Sprites.RoundedGradient(entry.Top, entry.Bottom),
        };
        theme.themeItems.Add(new ThemeItem { image = gradient });
        foreach (var color in entry.Colors)
        {
            theme.themeItems.Add(new ThemeItem { color = color });
        }
        // The last colour is the accent, because "accent" ends ThemeCatalog.ColorKeys.
        theme.themeItems.Add(new ThemeItem { prefab = Decor(templates, entry.Decor, entry.Name, entry.Bottom, entry.Colors[^1]) });
        return theme;
    }

    /// <summary>The theme's moving backdrop: rising bubbles, drifting pollen, twinkling stars, or soft floating circles.</summary>
    private static GameObject Decor(GameObject templates, string decor, string name, Color bottom, Color accent) => decor switch
    {
        "bubbles" => Spawner<BubbleSpawner, BubbleImage>(templates, name, Sprites.Ring, Color.white.WithAlpha(0.45f), 0.9f, (_, b) =>
        {
            b.minSize = 16;
            b.maxSize = 60;
            b.minDuration = 5;
            b.maxDuration = 10;
            b.floatAnimCurve = UICurve.Linear;
            b.swayAnimCurve = UICurve.FromPoints((0, 0), (0.5f, 0.5f), (1, 1));
        }),
        "pollen" => Spawner<ObjectSpawner, SnowFlake>(templates, name, Sprites.Circle, Palette.Lighten(accent, 0.3f).WithAlpha(0.5f), 0.35f, (_, f) =>
        {
            f.minSize = 10;
            f.maxSize = 34;
            f.minDuration = 7;
            f.maxDuration = 14;
            f.swayAnimCurve = UICurve.FromPoints((0, 0), (0.5f, 0.5f), (1, 1));
        }),
        "stars" => Spawner<ObjectSpawner, StarImage>(templates, name, Sprites.Sparkle, Color.white.WithAlpha(0.8f), 0.25f, (_, st) =>
        {
            st.minSize = 24;
            st.maxSize = 70;
            st.minDuration = 0.8f;
            st.maxDuration = 1.8f;
        }),
        "rain" => Spawner<ObjectSpawner, RainDropFast>(templates, name, Sprites.Pill, Color.white.WithAlpha(0.35f), 0.06f, (_, r) =>
        {
            // Replaces the 40 by 40 size that Spawner gave the item; this works because configure
            // runs after the item is built.
            r.GetRect().sizeDelta = new Vector2(8, 56);
            r.minDuration = 0.7f;
            r.maxDuration = 1.3f;
        }),
        "clouds" => Spawner<ObjectSpawner, CloudImage>(templates, name, Sprites.Pill, Color.white.WithAlpha(0.75f), 2.5f, (_, c) =>
        {
            c.GetRect().sizeDelta = new Vector2(320, 120);
            c.minDuration = 14;
            c.maxDuration = 20;
        }),
        "connections" => Connections(templates, name, accent),
        _ => Circles(templates, name, bottom, accent),
    };

    /// <summary>Slow drifting dots that join with faint lines when they come close.</summary>
    private static GameObject Connections(GameObject templates, string name, Color accent)
    {
        // SnowFlake scales its motion by size / maxSize, here 0.5 to 1. The smallest dot therefore
        // falls in 26 - 8 * 0.5 = 22 and sways 40 + 80 * 0.5 = 80 to each side, and the largest
        // falls in 18 and sways 120.
        var root = Spawner<ConnectionSpawner, SnowFlake>(templates, name, Sprites.Circle, Palette.Lighten(accent, 0.4f).WithAlpha(0.8f), 0.5f, (spawner, dot) =>
        {
            dot.minSize = 10;
            dot.maxSize = 20;
            dot.minDuration = 18;
            dot.maxDuration = 26;
            dot.minSwayAmount = 40;
            dot.maxSwayAmount = 120;
            dot.minSwayDuration = 4;
            dot.maxSwayDuration = 8;
            dot.swayAnimCurve = UICurve.FromPoints((0, 0), (0.5f, 0.5f), (1, 1));
            spawner.dotLineThreshold1 = 240;
            spawner.dotLineThreshold2 = 60;
        });
        var line = Ui.Node("decor_line_" + name, templates).Fill().PivotCentre().With<UILine>(l =>
        {
            l.thickness = 3;
            l.color = Palette.Lighten(accent, 0.4f).WithAlpha(0.6f);
            l.raycastTarget = false;
        });
        // Spawner has just added this component to root, so the lookup finds it. The line template
        // is attached here because the shared helper knows only about the spawned item.
        root.GetComponent<ConnectionSpawner>()!.uiLinePrefab = line.Get<UILine>();
        return root;
    }

    /// <summary>
    /// Makes two templates, the item to spawn and a filling root that carries the spawner, links
    /// them, and returns the root as the theme's prefab. configure runs last, so it can override
    /// the defaults set on either one.
    /// </summary>
    private static GameObject Spawner<TSpawner, TObject>(GameObject templates, string name, Sprite sprite, Color colour, float rate, Action<TSpawner, TObject> configure)
        where TSpawner : ObjectSpawner, new()
        where TObject : SpawnObject, new()
    {
        var item = Ui.Node("decor_item_" + name, templates).Size(40, 40).Sprite(sprite, colour);
        item.Get<Image>().type = Image.Type.Simple;
        var obj = item.Go.AddComponent<TObject>();
        var root = Ui.Node("decor_" + name, templates).Fill();
        var spawner = root.Go.AddComponent<TSpawner>();
        spawner.spawnObjectPrefab = obj;
        spawner.spawnRate = rate;
        configure(spawner, obj);
        return root.Go;
    }

    /// <summary>Soft floating circles in the theme's colours, slowly bobbing behind the screens.</summary>
    private static GameObject Circles(GameObject templates, string name, Color bottom, Color accent)
    {
        var root = Ui.Node("decor_" + name, templates).Fill();
        // Seeding from the name gives a theme the same layout each time it is built: "Sky" gives 3
        // * 31 + 83 = 176. The name must not be empty because of name[0], and ThemeCatalog leaves
        // nameless themes out. All draws share this sequence, so adding or reordering one changes
        // the whole layout.
        var random = new Random(name.Length * 31 + name[0]);
        for (var i = 0; i < 9; i++)
        {
            // Next(180) stops at 179, so sizes run from 80 to 259.
            var size = 80 + random.Next(180);
            // Even indexes take the background tint and odd ones the accent, giving five and four
            // circles.
            var colour = (i % 2 == 0 ? Palette.Lighten(bottom, 0.5f) : Palette.Lighten(accent, 0.4f)).WithAlpha(0.22f);
            var x = (float)random.NextDouble();
            var y = (float)random.NextDouble();
            // Both anchors are the same point, so a circle keeps its own size and sits at a
            // fraction of the root's width and height.
            var bubble = Ui.Node("Bubble " + i, root).Anchor(new Vector2(x, y), new Vector2(x, y)).Size(size, size).Sprite(Sprites.Circle, colour);
            bubble.Get<Image>().type = Image.Type.Simple;
            bubble
                .With<UIAnimation>(a =>
                {
                    a.type = UIAnimationType.PositionY;
                    // Starts 20 to 39 units on the negative side and ends 20 to 39 on the positive
                    // one, taking from 3 up to just under 6, so the circles bob out of step.
                    a.fromValue = -20 - random.Next(20);
                    a.toValue = 20 + random.Next(20);
                    a.duration = 3 + (float)random.NextDouble() * 3;
                    a.loopType = UIAnimationLoopType.Reverse;
                    a.style = UIAnimationStyle.EaseOut;
                    a.playOnStart = true;
                });
        }
        return root.Go;
    }

    /// <summary>
    /// Wires up the two references ThemeScreen needs before its Initialize can create the pool: the
    /// list container and the item template.
    /// </summary>
    public static ThemeScreen BuildThemeScreen(ScreenManager screens, GameObject templates)
    {
        var screen = FrameworkKit.AddScreen<ThemeScreen>(screens, "themes", TransitionAnimationType.Swipe, out var node);
        node.Child("Title", t => t.Anchor(Stretch.Top, 120, 30).Text(Localizer.Get("themes"), TypeScale.Title, Palette.TextDark, minSize: 48).With<ThemeColorBehaviour>(c => c.id = TextId));
        node.Child("List", out var list, l => l.Fill(60, 60, 60, 250));
        list.With<GridLayoutGroup>(g =>
        {
            g.cellSize = new Vector2(440, 560);
            g.spacing = new Vector2(40, 40);
            g.childAlignment = TextAnchor.UpperCenter;
        });
        screen.themeListContainer = list.Rect;

        var item = Ui.Node("ThemeListItem", templates).Size(440, 560);
        item.Child("Border", out var border, b => b.Fill().Sprite(Sprites.Panel, Color.white));
        // The insets leave the border visible around the picture. The picture takes the pointer
        // hits because the Button is added to this same object below.
        item.Child("Image", out var image, i => i.Fill(22, 120, 22, 22).Sprite(Sprites.Panel, Color.white, raycastTarget: true));
        item.Child("Name", out var name, n => n.Anchor(Stretch.Bottom, 90, 20).Text("", TypeScale.Subheading, Palette.TextDark));
        // Uses the picture's insets, so the cover lies exactly over it. The padlock and price are
        // its children, so hiding this one object for an unlocked theme hides them too.
        item.Child("Locked", out var locked, l => l.Fill(22, 120, 22, 22).Sprite(Sprites.Panel, Palette.Overlay));
        locked.Child("Lock", i => i.Anchor(Pin.Center, 160, 160, 0, 50).Icon(Icons.Lock, 120, Palette.TextLight));
        // The "0" is only a placeholder; ThemeListItem.Setup writes the real price.
        Ui.Node("Price", locked).Anchor(Pin.Center, 240, 80, 0, -70).Pill(Sprites.Coin, 64, 8, "0", TypeScale.Body, Palette.Panel, out var price);
        var listItem = item.Go.AddComponent<ThemeListItem>();
        listItem.button = image.Go.AddComponent<Button>();
        listItem.themeImage = image.Get<Image>();
        listItem.themeNameText = name.Get<Text>();
        listItem.borderImage = border.Get<Image>();
        listItem.borderNormalColor = Palette.Panel;
        listItem.borderSelectedColor = Palette.Success;
        listItem.lockedContainer = locked.Go;
        listItem.coinsAmountText = price.Value;
        screen.themeListItemPrefab = listItem;
        return screen;
    }
}
