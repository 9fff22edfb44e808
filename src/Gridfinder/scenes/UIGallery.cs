using System.Globalization;
using System.Numerics;
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.EventSystems;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Layout;

namespace Gridfinder.Scenes;

/// <summary>Every interface control at its best, on one screen that rearranges itself for portrait and landscape.</summary>
public static class UIGallery
{
    private const int GridSize = 15;
    private const int Rows = 100;

    public static void Build(Scene scene)
    {
        new GameObject("Main Camera").AddComponent<Camera>().backgroundColor = Palette.BackgroundBottom;
        var canvas = Ui.Canvas("Canvas", match: 0.5f);
        Ui.Node("Background", canvas).Fill().With<Image>(i =>
        {
            i.sprite = Sprites.Background;
            i.raycastTarget = false;
        });

        BuildHeader(canvas);
        var body = Ui.Node("Body", canvas).Fill(36, 36, 36, 196);
        var buttons = Card("Buttons", body, "Buttons");
        var toggles = Card("Toggles", body, "Switches and progress");
        var texts = Card("Texts", body, "Text styles");
        var board = Card("Board", body, "Letter grid and level list");
        body.With<Arrange>(a => a.cards = [buttons.Rect, toggles.Rect, texts.Rect, board.Rect]);

        BuildButtons(Content(buttons));
        BuildToggles(Content(toggles));
        BuildTexts(Content(texts));
        BuildBoard(Content(board));
    }

    private static Font Bold => FontLibrary.Default.Bold;
    private static Font Medium => FontLibrary.Default.Medium;

    private static void BuildHeader(UiNode canvas)
    {
        var header = Ui.Node("Header", canvas).Anchor(Stretch.Top, 160).With<Image>(i =>
        {
            i.sprite = Sprites.Panel;
            i.type = Image.Type.Sliced;
            i.color = Palette.Panel.WithAlpha(0.92f);
            i.pixelsPerUnitMultiplier = 1.5f;
        });
        IconButton(header, "Back", Icons.Back, Palette.Secondary).Anchor(Pin.Left, 112, 112, 36, 0);
        Ui.Node("Title", header).Fill(170, 0, 420, 0).Label("UI Gallery", TypeScale.Heading, Palette.TextDark, TextAnchor.MiddleLeft, Bold);
        var coins = Ui.Node("Coins", header).Anchor(Pin.Right, 300, 92, -170, 0).With<Image>(i =>
        {
            i.sprite = Sprites.Pill;
            i.type = Image.Type.Sliced;
            i.color = Palette.PanelInset;
        });
        Ui.Node("Coin", coins).Anchor(Pin.Left, 84, 84, 4, 0).With<Image>(i =>
        {
            i.sprite = Sprites.Coin;
            i.preserveAspect = true;
        });
        Ui.Node("Amount", coins).Fill(96, 0, 24, 0).Label("1,250", TypeScale.Counter, Palette.TextDark, TextAnchor.MiddleCenter, Bold);
        IconButton(header, "Settings", Icons.Settings, Palette.Primary).Anchor(Pin.Right, 112, 112, -36, 0);
    }

    /// <summary>A panel with a soft shadow under it and a small title; its "Content" child holds the controls.</summary>
    private static UiNode Card(string name, UiNode parent, string title)
    {
        var card = Ui.Node(name, parent);
        Ui.Node("Shadow", card).Fill(-18, -26, -18, -10).With<Image>(i =>
        {
            i.sprite = Sprites.PanelShadow;
            i.type = Image.Type.Sliced;
            i.color = Palette.Shadow;
            i.raycastTarget = false;
            i.pixelsPerUnitMultiplier = 1.5f;
        });
        Ui.Node("Face", card).Fill().With<Image>(i =>
        {
            i.sprite = Sprites.Panel;
            i.type = Image.Type.Sliced;
            i.color = Palette.Panel;
            i.pixelsPerUnitMultiplier = 1.5f;
        });
        Ui.Node("Title", card).Anchor(Stretch.Top, 50, 12).Label(title.ToUpperInvariant(), TypeScale.Small, Palette.TextMuted, TextAnchor.MiddleCenter, Bold);
        return card;
    }

    private static UiNode Content(UiNode card) => Ui.Node("Content", card).Fill(24, 22, 24, 70);

    private static UiNode RaisedButton(UiNode parent, string name, string icon, string label, Color color, bool interactable = true)
    {
        var node = Ui.Node(name, parent).With<Image>(i =>
        {
            i.sprite = Sprites.Button;
            i.type = Image.Type.Sliced;
            i.color = interactable ? color : Palette.Disabled;
        }).With<Button>(b =>
        {
            b.transition = Selectable.Transition.ColorTintAndScale;
            b.interactable = interactable;
            b.colors = ColorBlock.defaultColorBlock with { disabledColor = Color.white };
        });
        var text = icon.Length > 0 ? $"{icon} {label}" : label;
        Ui.Node("Label", node).Fill(12, Sprites.ButtonLip, 12, 0).With<Text>(t =>
        {
            t.text = text;
            t.font = Bold;
            t.fontSize = TypeScale.ButtonSmall;
            t.alignment = TextAnchor.MiddleCenter;
            t.color = interactable ? Palette.TextLight : Color.white.WithAlpha(0.85f);
            t.raycastTarget = false;
            t.resizeTextForBestFit = true;
            t.resizeTextMinSize = 24;
            t.resizeTextMaxSize = TypeScale.ButtonSmall;
        });
        return node;
    }

    private static UiNode IconButton(UiNode parent, string name, string icon, Color color)
    {
        var node = Ui.Node(name, parent).With<Image>(i =>
        {
            i.sprite = Sprites.Button;
            i.type = Image.Type.Sliced;
            i.color = color;
        }).With<Button>(b => b.transition = Selectable.Transition.ColorTintAndScale);
        Ui.Node("Icon", node).Fill(0, Sprites.ButtonLip, 0, 0).Label(icon, 56, Palette.TextLight, TextAnchor.MiddleCenter, FontLibrary.Default.Icons);
        return node;
    }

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
        RaisedButton(grid, "Play", Icons.Play, "Play", Palette.Primary);
        RaisedButton(grid, "Shop", Icons.Shop, "Shop", Palette.Secondary);
        RaisedButton(grid, "Claim", Icons.Check, "Claim", Palette.Success);
        RaisedButton(grid, "Hint", Icons.Hint, "Hint", Palette.AccentShade);
        RaisedButton(grid, "Locked", Icons.Lock, "Locked", Palette.Primary, interactable: false);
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
            IconButton(icons, name, icon, color).LayoutSize(preferredWidth: 100, preferredHeight: 100);
        }
        var outline = Ui.Node("Outline", grid).With<Image>(i =>
        {
            i.sprite = Sprites.PanelOutline;
            i.type = Image.Type.Sliced;
            i.color = Palette.Primary;
            i.pixelsPerUnitMultiplier = 1.6f;
        }).With<Button>(b => b.transition = Selectable.Transition.ColorTintAndScale);
        Ui.Node("Label", outline).Fill().Label($"{Icons.Home} Home", TypeScale.ButtonSmall, Palette.Primary, font: Bold);
        var keys = Ui.Node("Keys", grid).With<Image>(i =>
        {
            i.sprite = Sprites.Pill;
            i.type = Image.Type.Sliced;
            i.color = Palette.PanelInset;
        });
        Ui.Node("Key", keys).Anchor(Pin.Left, 72, 72, 14, 0).With<Image>(i =>
        {
            i.sprite = Sprites.Key;
            i.preserveAspect = true;
        });
        Ui.Node("Amount", keys).Fill(90, 0, 16, 0).Label("3", TypeScale.ButtonSmall, Palette.TextDark, font: Bold);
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
        Switch(switches, "Music", true);
        Switch(switches, "Sound", false);

        var radial = Ui.Node("Radial", row).LayoutSize(preferredWidth: 150);
        Ui.Node("Track", radial).Anchor(Pin.Center, 150, 150).With<Image>(i =>
        {
            i.sprite = Sprites.Circle;
            i.color = Palette.PanelInset;
        });
        Ui.Node("Fill", radial).Anchor(Pin.Center, 150, 150).With<Image>(i =>
        {
            i.sprite = Sprites.Circle;
            i.color = Palette.Primary;
            i.type = Image.Type.Filled;
            i.fillMethod = Image.FillMethod.Radial360;
            i.fillOrigin = (int)Image.Origin.Top;
            i.fillAmount = 0.72f;
        }).With<Sweep>();
        Ui.Node("Hole", radial).Anchor(Pin.Center, 110, 110).With<Image>(i =>
        {
            i.sprite = Sprites.Circle;
            i.color = Palette.Panel;
        });
        Ui.Node("Percent", radial).Anchor(Pin.Center, 110, 110).Label("72%", TypeScale.Caption, Palette.TextDark, font: Bold);

        var bars = Ui.Node("Bars", row).With<VerticalLayoutGroup>(v =>
        {
            v.spacing = 10;
            v.childAlignment = TextAnchor.MiddleCenter;
            v.childForceExpandHeight = false;
        });
        Ui.Node("Level", bars).LayoutSize(preferredHeight: 44).Label("Level 12 · 3 / 5", TypeScale.Caption, Palette.TextDark, TextAnchor.MiddleLeft, Bold);
        var back = Ui.Node("Progress", bars).LayoutSize(preferredHeight: 40).With<Image>(i =>
        {
            i.sprite = Sprites.ProgressBack;
            i.type = Image.Type.Sliced;
            i.color = Palette.PanelInset;
        });
        // A progress bar is a sliced pill whose right anchor is the progress, so its round ends survive any value.
        Ui.Node("Fill", back).Anchor(Vector2.Zero, new Vector2(0.6f, 1f)).Size(0, 0).With<Image>(i =>
        {
            i.sprite = Sprites.ProgressFill;
            i.type = Image.Type.Sliced;
            i.color = Palette.Success;
        });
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
            var lit = i < 2;
            Ui.Node($"Star {i}", stars).Size(52, 52).With<Image>(img =>
            {
                img.sprite = Sprites.Star;
                img.color = lit ? Palette.Star : Palette.StarEmpty;
            });
        }
    }

    private static void Switch(UiNode parent, string label, bool on)
    {
        var row = Ui.Node(label, parent).LayoutSize(preferredHeight: 64);
        Ui.Node("Label", row).Fill(0, 0, 130, 0).Label(label, TypeScale.Caption, Palette.TextDark, TextAnchor.MiddleLeft, Bold)
            .Get<Text>().horizontalOverflow = HorizontalWrapMode.Overflow;
        var track = Ui.Node("Track", row).Anchor(Pin.Right, 120, 64).With<Image>(i =>
        {
            i.sprite = Sprites.Pill;
            i.type = Image.Type.Sliced;
        });
        var knob = Ui.Node("Knob", track).Anchor(Pin.Center, 52, 52).With<Image>(i =>
        {
            i.sprite = Sprites.Circle;
            i.color = Color.white;
            i.raycastTarget = false;
        });
        track.With<ToggleSwitch>(t =>
        {
            t.knob = knob.Rect;
            t.isOn = on;
        });
    }

    private static void BuildTexts(UiNode content)
    {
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
        var area = Ui.Node("Grid Area", split).LayoutSize(flexibleWidth: 1.8f);
        var board = Ui.Node("Board", area).Anchor(Pin.Center, 600, 600).With<Image>(i =>
        {
            i.sprite = Sprites.Panel;
            i.type = Image.Type.Sliced;
            i.color = Palette.GridBoard;
            i.pixelsPerUnitMultiplier = 2f;
        });
        var bars = Ui.Node("Bars", board).Fill(12, 12, 12, 12);
        var cells = Ui.Node("Cells", board).Fill(12, 12, 12, 12).With<GridLayoutGroup>(g =>
        {
            g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            g.constraintCount = GridSize;
            g.childAlignment = TextAnchor.MiddleCenter;
        });
        var letters = Letters();
        for (var i = 0; i < GridSize * GridSize; i++)
        {
            Ui.Node($"Cell {i}", cells).Label(letters[i].ToString(), 30, Palette.TileLetter, TextAnchor.MiddleCenter, Bold);
        }
        area.With<LetterBoard>(l =>
        {
            l.board = board.Rect;
            l.cells = cells.Get<GridLayoutGroup>();
            l.bars = bars.Rect;
        });

        var list = Ui.Node("List", split).LayoutSize(flexibleWidth: 1f).With<Image>(i =>
        {
            i.sprite = Sprites.Panel;
            i.type = Image.Type.Sliced;
            i.color = Palette.PanelInset;
            i.pixelsPerUnitMultiplier = 2f;
        }).With<RectMask2D>(m => m.padding = new Vector4(0, 8, 0, 8));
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
        var badge = Ui.Node("Badge", row).Anchor(Pin.Left, 60, 60, 12, Sprites.TileLip / 2).With<Image>(i =>
        {
            i.sprite = Sprites.Circle;
            i.color = locked ? Palette.Disabled : Palette.CategoryColors[index % Palette.CategoryColors.Count];
            i.raycastTarget = false;
        });
        Ui.Node("Number", badge).Fill().Label(locked ? Icons.Lock : number.ToString(CultureInfo.InvariantCulture), 30, Palette.TextLight,
            font: locked ? FontLibrary.Default.Icons : Bold);
        Ui.Node("Name", row).Fill(84, Sprites.TileLip, 100, 0)
            .Label($"Level {number}", TypeScale.Small, locked ? Palette.TextMuted : Palette.TextDark, TextAnchor.MiddleLeft, Bold);
        var stars = locked ? 0 : 1 + index * 7 % 3;
        for (var s = 0; s < 3; s++)
        {
            Ui.Node($"Star {s}", row).Anchor(Pin.Right, 28, 28, -12 - (2 - s) * 29, Sprites.TileLip / 2).With<Image>(i =>
            {
                i.sprite = Sprites.Star;
                i.color = s < stars ? Palette.Star : Palette.StarEmpty;
                i.raycastTarget = false;
            });
        }
    }

    /// <summary>Random-looking letters with two words hidden in them, the same every run.</summary>
    private static char[] Letters()
    {
        var letters = new char[GridSize * GridSize];
        var seed = 12345u;
        for (var i = 0; i < letters.Length; i++)
        {
            seed = seed * 1664525u + 1013904223u;
            letters[i] = (char)('A' + (int)(seed >> 16) % 26);
        }
        const string across = "GRIDFINDER";
        for (var i = 0; i < across.Length; i++)
        {
            letters[2 * GridSize + 2 + i] = across[i];
        }
        const string diagonal = "PUZZLE";
        for (var i = 0; i < diagonal.Length; i++)
        {
            letters[(5 + i) * GridSize + 4 + i] = diagonal[i];
        }
        return letters;
    }

    /// <summary>Lays the four cards out in a column when the body is tall and in two columns when it is wide.</summary>
    private sealed class Arrange : MonoBehaviour
    {
        public RectTransform[] cards = [];

        protected override void Start() => Apply();

        protected override void OnRectTransformDimensionsChange() => Apply();

        private void Apply()
        {
            if (cards.Length < 4)
            {
                return;
            }
            var r = ((RectTransform)transform).rect;
            const float gap = 36f;
            if (r.width > r.height)
            {
                // Top row: buttons beside switches; bottom row: texts beside the board.
                Place(cards[0], 0f, 0.56f, 0.64f, 1f, gap);
                Place(cards[1], 0.56f, 1f, 0.64f, 1f, gap);
                Place(cards[2], 0f, 0.4f, 0f, 0.64f, gap);
                Place(cards[3], 0.4f, 1f, 0f, 0.64f, gap);
            }
            else
            {
                Place(cards[0], 0f, 1f, 0.82f, 1f, gap);
                Place(cards[1], 0f, 1f, 0.675f, 0.82f, gap);
                Place(cards[2], 0f, 1f, 0.48f, 0.675f, gap);
                Place(cards[3], 0f, 1f, 0f, 0.48f, gap);
            }
        }

        private static void Place(RectTransform card, float x0, float x1, float y0, float y1, float gap)
        {
            card.anchorMin = new Vector2(x0, y0);
            card.anchorMax = new Vector2(x1, y1);
            card.pivot = new Vector2(0.5f, 0.5f);
            card.anchoredPosition = Vector2.Zero;
            card.offsetMin = new Vector2(x0 > 0 ? gap / 2 : 0, y0 > 0 ? gap / 2 : 0);
            card.offsetMax = new Vector2(x1 < 1 ? -gap / 2 : 0, y1 < 1 ? -gap / 2 : 0);
        }
    }

    /// <summary>Sizes a grid layout's cells so a fixed number of columns and rows fill its rectangle.</summary>
    private sealed class FitCells : MonoBehaviour
    {
        public int columns = 3;
        public int rows = 3;

        protected override void Start() => Apply();

        protected override void OnRectTransformDimensionsChange() => Apply();

        private void Apply()
        {
            var grid = GetComponent<GridLayoutGroup>();
            if (grid is null)
            {
                return;
            }
            var r = ((RectTransform)transform).rect;
            var w = (r.width - grid.spacing.X * (columns - 1)) / columns;
            var h = (r.height - grid.spacing.Y * (rows - 1)) / rows;
            grid.cellSize = new Vector2(MathF.Max(10, w), MathF.Max(10, MathF.Min(h, 120)));
        }
    }

    /// <summary>Turns best fit on for a label, between a readable minimum and its designed size.</summary>
    private sealed class TextFit : MonoBehaviour
    {
        protected override void Awake()
        {
            if (GetComponent<Text>() is { } text)
            {
                text.resizeTextMaxSize = (int)text.fontSize;
                text.resizeTextMinSize = 18;
                text.resizeTextForBestFit = true;
            }
        }
    }

    /// <summary>Keeps the letter board square and as large as its area allows, with letters and word bars to match.</summary>
    private sealed class LetterBoard : MonoBehaviour
    {
        public RectTransform? board;
        public GridLayoutGroup? cells;
        public RectTransform? bars;
        private readonly List<RectTransform> _bars = new();

        protected override void Start() => Apply();

        protected override void OnRectTransformDimensionsChange() => Apply();

        private void Apply()
        {
            if (board is null || cells is null || bars is null)
            {
                return;
            }
            var r = ((RectTransform)transform).rect;
            var side = MathF.Min(r.width, r.height);
            board.sizeDelta = new Vector2(side, side);
            var cell = (side - 24) / GridSize;
            cells.cellSize = new Vector2(cell, cell);
            foreach (var t in cells.transform.children)
            {
                if (t.gameObject.GetComponent<Text>() is { } text)
                {
                    text.fontSize = cell * 0.62f;
                }
            }
            if (_bars.Count == 0)
            {
                _bars.Add(Bar("Across", Palette.FoundWordBars[0]));
                _bars.Add(Bar("Diagonal", Palette.FoundWordBars[1]));
            }
            PlaceBar(_bars[0], cell, 2, 2, 2, 11);
            PlaceBar(_bars[1], cell, 5, 4, 10, 9);
        }

        private RectTransform Bar(string name, Color color) =>
            Ui.Node(name, bars!).With<Image>(i =>
            {
                i.sprite = Sprites.WordBar;
                i.type = Image.Type.Sliced;
                i.color = color.WithAlpha(0.55f);
                i.raycastTarget = false;
            }).Rect;

        private static void PlaceBar(RectTransform bar, float cell, int row0, int col0, int row1, int col1)
        {
            var a = new Vector2((col0 + 0.5f) * cell, -(row0 + 0.5f) * cell);
            var b = new Vector2((col1 + 0.5f) * cell, -(row1 + 0.5f) * cell);
            var thickness = cell * 0.86f;
            bar.anchorMin = new Vector2(0, 1);
            bar.anchorMax = new Vector2(0, 1);
            bar.pivot = new Vector2(0.5f, 0.5f);
            bar.anchoredPosition = (a + b) / 2;
            bar.sizeDelta = new Vector2((b - a).Length() + thickness, thickness);
            bar.localEulerAngles = new Vector3(0, 0, MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180f / MathF.PI);
            bar.localScale = Vector3.One;
            // The bar sprite's ends are half its height; scale its texels so a thin bar keeps round ends.
            if (bar.GetComponent<Image>() is { } image)
            {
                image.pixelsPerUnitMultiplier = Sprites.WordBar.rect.height / Sprites.PixelsPerUnit / thickness;
            }
        }
    }

    /// <summary>A switch whose knob slides between the ends of its track when tapped.</summary>
    private sealed class ToggleSwitch : MonoBehaviour, IPointerClickHandler
    {
        public RectTransform? knob;
        public bool isOn;
        private float _t = -1;

        protected override void Update()
        {
            var target = isOn ? 1f : 0f;
            _t = _t < 0 ? target : MoveTowards(_t, target, Time.unscaledDeltaTime * 6f);
            if (knob is not null && knob.parent is RectTransform track)
            {
                var travel = (track.rect.width - knob.rect.width) / 2 - 6;
                knob.anchoredPosition = new Vector2(float.Lerp(-travel, travel, _t), 0);
            }
            if (GetComponent<Image>() is { } image)
            {
                image.color = Color.Lerp(Palette.Disabled, Palette.Success, _t);
            }
        }

        public void OnPointerClick(PointerEventData eventData) => isOn = !isOn;

        private static float MoveTowards(float from, float to, float step) =>
            MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
    }

    /// <summary>Runs the radial progress round, so the fill shows every stage.</summary>
    private sealed class Sweep : MonoBehaviour
    {
        private Image? _image;
        private Text? _label;
        private int _shown = -1;

        protected override void Awake()
        {
            _image = GetComponent<Image>();
            _label = transform.parent?.Find("Percent")?.gameObject.GetComponent<Text>();
        }

        protected override void Update()
        {
            if (_image is null)
            {
                return;
            }
            var t = 0.55f + 0.35f * MathF.Sin(Time.unscaledTime * 0.8f);
            _image.fillAmount = Math.Clamp(t, 0f, 1f);
            var percent = (int)MathF.Round(_image.fillAmount * 100);
            if (_label is not null && percent != _shown)
            {
                _shown = percent;
                _label.text = PercentText(percent);
            }
        }

        private static readonly string[] s_percent = Enumerable.Range(0, 101).Select(p => $"{p}%").ToArray();

        private static string PercentText(int percent) => s_percent[Math.Clamp(percent, 0, 100)];
    }
}
