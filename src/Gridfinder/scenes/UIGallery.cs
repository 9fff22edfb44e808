/*
 * Builds a demonstration screen of the widget kit from fixed sample values; it reads no saved
 * progress. Build sets up the camera, canvas and header, then four empty cards whose rectangles go
 * to an AreaLayout, and only then fills each card's content through its own builder. Most sizes
 * inside the cards come from layout groups, while the header and the small details are anchored by
 * hand. The letter board is generated from a fixed seed, and the level list derives its look from
 * the row index.
 */
using System.Globalization;
using System.Numerics;
using Corvel;
using Gridfinder.Art;
using Gridfinder.Art.Controls;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Layout;

namespace Gridfinder.Scenes;

/// <summary>The widget kit's controls at their best, on one screen that rearranges itself for portrait and landscape.</summary>
public static class UIGallery
{
    /// <summary>
    /// Letters writes its hidden words at fixed positions: the horizontal one ends in column 11,
    /// counted from 0, so a size under 12 would wrap it onto the next row.
    /// </summary>
    private const int GridSize = 15;
    private const int Rows = 100;

    public static void Build(Scene scene)
    {
        new GameObject("Main Camera").AddComponent<Camera>().backgroundColor = Palette.BackgroundBottom;
        var canvas = Ui.Canvas("Canvas", match: 0.5f);
        Ui.Node("Background", canvas).Fill().Sprite(Sprites.Background, Color.white);

        BuildHeader(canvas);
        // The top margin is the header's height of 160 plus the same 36 used on the other sides.
        var body = Ui.Node("Body", canvas).Fill(36, 36, 36, 196);
        Ui.Node("Buttons", body).Card("Buttons", out var buttons);
        Ui.Node("Toggles", body).Card("Switches and progress", out var toggles);
        Ui.Node("Texts", body).Card("Text styles", out var texts);
        Ui.Node("Board", body).Card("Letter grid and level list", out var board);
        // A column of cards when tall; when wide, buttons beside switches over texts beside the board.
        body.With<AreaLayout>(a =>
        {
            // The three lists are matched by index, so a new card needs an entry in each. The
            // numbers are fractions of the body, left, bottom, right and top with y going up:
            // buttons in portrait take 0.82 to 1, the top 18 percent. Each set covers the body
            // without overlap.
            a.areas = [buttons.Node.Rect, toggles.Node.Rect, texts.Node.Rect, board.Node.Rect];
            a.portrait = [new(0f, 0.82f, 1f, 1f), new(0f, 0.675f, 1f, 0.82f), new(0f, 0.48f, 1f, 0.675f), new(0f, 0f, 1f, 0.48f)];
            a.landscape = [new(0f, 0.64f, 0.56f, 1f), new(0.56f, 0.64f, 1f, 1f), new(0f, 0f, 0.4f, 0.64f), new(0.4f, 0f, 1f, 0.64f)];
            a.gap = 36f;
        });

        BuildButtons(buttons.Content);
        BuildToggles(toggles.Content);
        BuildTexts(texts.Content);
        BuildBoard(board.Content);
    }

    private static Font Bold => FontLibrary.Default.Bold;
    private static Font Medium => FontLibrary.Default.Medium;

    /// <summary>
    /// The offsets depend on each other: the back button ends at 36 + 112 = 148, so the title
    /// starts at 170, and the coin pill is inset by the same 170 to clear the settings button.
    /// Widening a button means moving its neighbour.
    /// </summary>
    private static void BuildHeader(UiNode canvas)
    {
        var header = Ui.Node("Header", canvas).Anchor(Stretch.Top, 160).With<Image>(i =>
        {
            i.sprite = Sprites.Panel;
            i.type = Image.Type.Sliced;
            i.color = Palette.Panel.WithAlpha(0.92f);
            i.pixelsPerUnitMultiplier = 1.5f;
        });
        Ui.Node("Back", header).Anchor(Pin.Left, 112, 112, 36, 0).IconButton(Icons.Back, Palette.Secondary, out _);
        Ui.Node("Title", header).Fill(170, 0, 420, 0).Label("UI Gallery", TypeScale.Heading, Palette.TextDark, TextAnchor.MiddleLeft, Bold);
        Ui.Node("Coins", header).Anchor(Pin.Right, 300, 92, -170, 0)
            .Pill(Sprites.Coin, 84, 4, "1,250", TypeScale.Counter, Palette.PanelInset, out _, gap: 8, valueRight: 24);
        Ui.Node("Settings", header).Anchor(Pin.Right, 112, 112, -36, 0).IconButton(Icons.Settings, Palette.Primary, out _);
    }

    /// <summary>
    /// The name serves as both node name and visible caption, with the icon glyph put before it in
    /// the same string.
    /// </summary>
    private static void Button(UiNode parent, string name, string icon, Color color, bool interactable = true) =>
        Ui.Node(name, parent).TextButton($"{icon} {name}", color, out _, TypeScale.ButtonSmall, 24, interactable: interactable);

    /// <summary>
    /// Four columns by two rows give eight cells, and exactly eight children are added: five text
    /// buttons, the icon pair, the outlined button and the key pill. A ninth needs a larger grid
    /// here.
    /// </summary>
    private static void BuildButtons(UiNode content)
    {
        var grid = Ui.Node("Grid", content).Fill().With<GridLayoutGroup>(g =>
        {
            g.spacing = new Vector2(20, 20);
            g.childAlignment = TextAnchor.MiddleCenter;
        }).With<FitCells>(f =>
        {
            f.columns = 4;
            f.rows = 2;
        });
        Button(grid, "Play", Icons.Play, Palette.Primary);
        Button(grid, "Shop", Icons.Shop, Palette.Secondary);
        Button(grid, "Claim", Icons.Check, Palette.Success);
        Button(grid, "Hint", Icons.Hint, Palette.AccentShade);
        Button(grid, "Locked", Icons.Lock, Palette.Primary, interactable: false);
        // One grid cell shared by two round buttons; with forced expansion off, they keep their
        // preferred size of 100 and sit together in the middle.
        var icons = Ui.Node("Icons", grid).With<HorizontalLayoutGroup>(h =>
        {
            h.spacing = 16;
            h.childAlignment = TextAnchor.MiddleCenter;
            h.childForceExpandWidth = false;
            h.childForceExpandHeight = false;
        });
        foreach (var (name, icon, color) in new[]
        {
            ("Sound", Icons.SoundOn, Palette.Secondary),
            ("Music", Icons.MusicOn, Palette.Success),
        })
        {
            Ui.Node(name, icons).IconButton(icon, color, out _).LayoutSize(preferredWidth: 100, preferredHeight: 100);
        }
        var outline = Ui.Node("Outline", grid).With<Image>(i =>
        {
            i.sprite = Sprites.PanelOutline;
            i.type = Image.Type.Sliced;
            i.color = Palette.Primary;
            i.pixelsPerUnitMultiplier = 1.6f;
        }).With<Button>(b => b.transition = Selectable.Transition.ColorTintAndScale);
        Ui.Node("Label", outline).Fill().Label($"{Icons.Home} Home", TypeScale.ButtonSmall, Palette.Primary, font: Bold);
        Ui.Node("Keys", grid).Pill(Sprites.Key, 72, 14, "3", TypeScale.ButtonSmall, Palette.PanelInset, out _);
    }

    private static void BuildToggles(UiNode content)
    {
        var row = Ui.Node("Row", content).Fill().With<HorizontalLayoutGroup>(h =>
        {
            h.spacing = 28;
            h.childAlignment = TextAnchor.MiddleCenter;
            h.childForceExpandWidth = true;
            h.childForceExpandHeight = true;
        });
        var switches = Ui.Node("Switches", row).LayoutSize(preferredWidth: 290).With<VerticalLayoutGroup>(v =>
        {
            v.spacing = 18;
            v.childAlignment = TextAnchor.MiddleLeft;
            v.childForceExpandHeight = false;
        });
        Ui.Node("Music", switches).LayoutSize(preferredHeight: 64).Toggle("Music", true, out _);
        Ui.Node("Sound", switches).LayoutSize(preferredHeight: 64).Toggle("Sound", false, out _);

        // The ring is a stack, drawn in the order it is built: a full track, the swept disc, then
        // a smaller disc in the panel colour that hides the middle. Its thickness is (150 - 110) /
        // 2 = 20. Building the hole before the fill would show a pie instead.
        var radial = Ui.Node("Radial", row).LayoutSize(preferredWidth: 150);
        Ui.Node("Track", radial).Anchor(Pin.Center, 150, 150).Disc(Palette.PanelInset);
        var fill = Ui.Node("Fill", radial).Anchor(Pin.Center, 150, 150).With<Image>(i =>
        {
            i.sprite = Sprites.Circle;
            i.color = Palette.Primary;
            i.type = Image.Type.Filled;
            i.fillMethod = Image.FillMethod.Radial360;
            i.fillOrigin = (int)Image.Origin.Top;
            i.fillAmount = 0.72f;
        });
        Ui.Node("Hole", radial).Anchor(Pin.Center, 110, 110).Disc(Palette.Panel);
        var percent = Ui.Node("Percent", radial).Anchor(Pin.Center, 110, 110).Label("72%", TypeScale.Caption, Palette.TextDark, font: Bold);
        // Attached only now because the sweep needs the percent label, which has to be made after
        // the hole to be drawn on top of it.
        fill.With<RadialSweep>(r => r.label = percent.Get<Text>());

        var bars = Ui.Node("Bars", row).With<VerticalLayoutGroup>(v =>
        {
            v.spacing = 10;
            v.childAlignment = TextAnchor.MiddleCenter;
            v.childForceExpandHeight = false;
        });
        Ui.Node("Level", bars).LayoutSize(preferredHeight: 44).Label("Level 12 · 3 / 5", TypeScale.Caption, Palette.TextDark, TextAnchor.MiddleLeft, Bold);
        var back = Ui.Node("Progress", bars).LayoutSize(preferredHeight: 40).Sprite(Sprites.ProgressBack, Palette.PanelInset);
        // A progress bar is a sliced pill whose right anchor is the progress, so its round ends survive any value.
        Ui.Node("Fill", back).Anchor(Vector2.Zero, new Vector2(0.6f, 1f)).Size(0, 0).Sprite(Sprites.ProgressFill, Palette.Success);
        // The group does not control its children's width or height, so each star keeps the 52 by
        // 52 given to it below.
        var stars = Ui.Node("Stars", bars).LayoutSize(preferredHeight: 56).With<HorizontalLayoutGroup>(h =>
        {
            h.spacing = 8;
            h.childAlignment = TextAnchor.MiddleLeft;
            h.childControlWidth = false;
            h.childControlHeight = false;
            h.childForceExpandWidth = false;
        });
        for (var i = 0; i < 3; i++)
        {
            Ui.Node($"Star {i}", stars).Size(52, 52).Sprite(Sprites.Star, i < 2 ? Palette.Star : Palette.StarEmpty);
        }
    }

    private static void BuildTexts(UiNode content)
    {
        // Line uses the text size as the flexible height too, so a line of size 80 gets twice the
        // spare height of one of size 40.
        var column = Ui.Node("Column", content).Fill().With<VerticalLayoutGroup>(v =>
        {
            v.spacing = 4;
            v.childForceExpandHeight = false;
            v.childAlignment = TextAnchor.MiddleCenter;
        });
        Line(column, "Display", "Great job!", TypeScale.Title, Palette.Primary, Bold);
        Line(column, "Heading", "Level complete", TypeScale.Heading, Palette.TextDark, Bold);
        Line(column, "Body", "Rich text: <b>bold</b>, <i>italic</i>, <color=#2F80ED>colour</color> and <size=56>size</size>.",
            TypeScale.Body, Palette.TextDark, FontLibrary.Default.Regular);
        Line(column, "Caption", "Accents render too: café, città, forêt, perché", TypeScale.Caption, Palette.TextMuted, Medium);
    }

    /// <summary>A line that shares the card's height by its size and shrinks to fit rather than losing its text.</summary>
    private static void Line(UiNode parent, string name, string text, float size, Color color, Font font) =>
        Ui.Node(name, parent).Label(text, size, color, TextAnchor.MiddleCenter, font).LayoutSize(flexibleHeight: size).With<TextFit>();

    private static void BuildBoard(UiNode content)
    {
        var split = Ui.Node("Split", content).Fill().With<HorizontalLayoutGroup>(h =>
        {
            h.spacing = 24;
            h.childForceExpandWidth = false;
            h.childForceExpandHeight = true;
        });
        // The grid area and the list weigh 1.8 to 1, so the grid takes about 64 percent of the
        // width shared out between them.
        var area = Ui.Node("Grid Area", split).LayoutSize(flexibleWidth: 1.8f);
        var board = Ui.Node("Board", area).Anchor(Pin.Center, 600, 600).With<Image>(i =>
        {
            i.sprite = Sprites.Panel;
            i.type = Image.Type.Sliced;
            i.color = Palette.GridBoard;
            i.pixelsPerUnitMultiplier = 2f;
        });
        // Made before the cells so that it draws behind the letters, and given the same 12 unit
        // inset so both cover the same area.
        var bars = Ui.Node("Bars", board).Fill(12, 12, 12, 12);
        var cells = Ui.Node("Cells", board).Fill(12, 12, 12, 12).With<GridLayoutGroup>(g =>
        {
            g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            // The column count must equal the width Letters uses: cell i lands in row i / 15 and
            // column i % 15, and any other count would break up the hidden words.
            g.constraintCount = GridSize;
            g.childAlignment = TextAnchor.MiddleCenter;
        });
        var letters = Letters();
        for (var i = 0; i < GridSize * GridSize; i++)
        {
            Ui.Node($"Cell {i}", cells).Label(letters[i].ToString(), 30, Palette.TileLetter, TextAnchor.MiddleCenter, Bold);
        }
        // Comes after the board, bars and cells exist, since it is given references to all three.
        area.With<SampleLetterBoard>(l =>
        {
            l.board = board.Rect;
            l.cells = cells.Get<GridLayoutGroup>();
            l.bars = bars.Rect;
            l.gridSize = GridSize;
        });

        // The mask's padding pulls the clipping edge in by 8 at the top and bottom, so rows
        // disappear just inside the panel's rounded frame.
        var list = Ui.Node("List", split).LayoutSize(flexibleWidth: 1f).With<Image>(i =>
        {
            i.sprite = Sprites.Panel;
            i.type = Image.Type.Sliced;
            i.color = Palette.PanelInset;
            i.pixelsPerUnitMultiplier = 2f;
        }).With<RectMask2D>(m => m.padding = new Vector4(0, 8, 0, 8));
        // Starts with no height and is grown by the fitter to 100 rows of 84, 99 gaps of 10 and 24
        // of padding, 9414 in all.
        var rows = Ui.Node("Content", list).Anchor(Stretch.Top, 0).With<VerticalLayoutGroup>(v =>
        {
            v.padding = new RectOffset(12, 12, 12, 12);
            v.spacing = 10;
            v.childForceExpandHeight = false;
        }).With<ContentSizeFitter>(f => f.verticalFit = ContentSizeFitter.FitMode.PreferredSize);
        for (var i = 0; i < Rows; i++)
        {
            LevelRow(rows, i);
        }
        list.With<ScrollRect>(s =>
        {
            s.content = rows.Rect;
            s.horizontal = false;
        });
    }

    /// <summary>
    /// Turns a zero-based index into a row numbered from 1. Indexes 0 to 11 are open and the rest
    /// are locked, which dims the tile, swaps the number for a lock and leaves all stars empty.
    /// </summary>
    private static void LevelRow(UiNode parent, int index)
    {
        var number = index + 1;
        var locked = number > 12;
        var row = Ui.Node($"Row {number}", parent).LayoutSize(preferredHeight: 84).With<Image>(i =>
        {
            i.sprite = Sprites.TileRaised;
            i.type = Image.Type.Sliced;
            i.color = locked ? Palette.Tile.WithAlpha(0.7f) : Palette.Tile;
        }).With<Button>(b => b.transition = Selectable.Transition.ColorTintAndScale);
        // The colours repeat once the index passes the end of the palette. Half the tile's lip is
        // added to the height so the badge is centred on the raised face rather than on the whole
        // sprite; the stars do the same.
        var badge = Ui.Node("Badge", row).Anchor(Pin.Left, 60, 60, 12, Sprites.TileLip / 2)
            .Disc(locked ? Palette.Disabled : Palette.CategoryColors[index % Palette.CategoryColors.Count]);
        // The lock is a glyph of the icon font, so the font has to change together with the text.
        Ui.Node("Number", badge).Fill().Label(locked ? Icons.Lock : number.ToString(CultureInfo.InvariantCulture), 30, Palette.TextLight,
            font: locked ? FontLibrary.Default.Icons : Bold);
        Ui.Node("Name", row).Fill(84, Sprites.TileLip, 100, 0)
            .Label($"Level {number}", TypeScale.Small, locked ? Palette.TextMuted : Palette.TextDark, TextAnchor.MiddleLeft, Bold);
        // Multiplication and remainder run left to right before the addition, so open rows cycle
        // through 1, 2 and 3 stars: index 4 gives 28 % 3 = 1, hence 2 stars.
        var stars = locked ? 0 : 1 + index * 7 % 3;
        for (var s = 0; s < 3; s++)
        {
            // Offsets run from the right edge: star 2 is at -12, star 1 at -41 and star 0 at -70,
            // so the stars fill from left to right. The leftmost reaches 98 in, inside the 100 the
            // name leaves free.
            Ui.Node($"Star {s}", row).Anchor(Pin.Right, 28, 28, -12 - (2 - s) * 29, Sprites.TileLip / 2)
                .Sprite(Sprites.Star, s < stars ? Palette.Star : Palette.StarEmpty);
        }
    }

    /// <summary>Random-looking letters with two words hidden in them, the same every run.</summary>
    private static char[] Letters()
    {
        var letters = new char[GridSize * GridSize];
        var seed = 12345u;
        for (var i = 0; i < letters.Length; i++)
        {
            // The unsigned arithmetic is meant to wrap at 32 bits. The upper 16 bits then pick the
            // letter: the first step gives 87628868, shifted down to 1337, and 1337 % 26 = 11,
            // which is L.
            seed = seed * 1664525u + 1013904223u;
            letters[i] = (char)('A' + (int)(seed >> 16) % 26);
        }
        const string across = "GRIDFINDER";
        for (var i = 0; i < across.Length; i++)
        {
            // Row 2, column 2, both counted from 0: indexes 32 to 41, which stay within the row's
            // last index of 44.
            letters[2 * GridSize + 2 + i] = across[i];
        }
        const string diagonal = "PUZZLE";
        for (var i = 0; i < diagonal.Length; i++)
        {
            // Each step adds 16, one row down and one column right, from index 79 to 159. It
            // begins at row 5, so it does not cross the word in row 2.
            letters[(5 + i) * GridSize + 4 + i] = diagonal[i];
        }
        return letters;
    }
}
