/*
 * Builds the loading scene in code and animates it with two small components. Build lays out the
 * camera, canvas and background, then a column with the tiles, title, subtitle, dots and caption.
 * Bob moves the tiles and Pulse the dots; each copy gets a phase from its place in the row, so the
 * motion travels along it. Nothing here loads anything or leaves the scene.
 */
using System.Numerics;
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.UI;

namespace Gridfinder.Scenes;

/// <summary>The first scene: a warm backdrop, the title on a row of letter tiles, a subtitle and pulsing loading dots.</summary>
public static class ApplicationLoaderSplash
{
    public static void Build(Scene scene)
    {
        new GameObject("Main Camera").AddComponent<Camera>().backgroundColor = Palette.BackgroundBottom;
        var canvas = Ui.Canvas("Canvas", match: 0.5f);
        Ui.Node("Background", canvas).Fill().With<Image>(i =>
        {
            i.sprite = Sprites.Background;
            i.raycastTarget = false;
        });

        var column = Ui.Node("Column", canvas).Anchor(Pin.Center, 1000, 760, 0, 40);
        // Four tiles of 150 with three gaps of 24, 672 in all; a word of another length needs
        // another width.
        var tiles = Ui.Node("Tiles", column).Anchor(Pin.Top, 4 * 150 + 3 * 24, 160);
        var word = "FIND";
        for (var i = 0; i < word.Length; i++)
        {
            // Each step is a tile plus a gap, 150 + 24 = 174, so the last tile starts at 522 and
            // ends at 672, the row's full width.
            var tile = Ui.Node($"Tile {i}", tiles).Anchor(Pin.Left, 150, 160, i * 174, 0)
                .With<Image>(img =>
                {
                    img.sprite = Sprites.TileRaised;
                    img.type = Image.Type.Sliced;
                    img.color = Palette.Tile;
                    img.raycastTarget = false;
                })
                .With<Bob>(b => b.phase = i * 0.6f);
            // Takes every second category colour, wrapping round at the end of the palette so that
            // the index stays in range.
            Ui.Node("Letter", tile).Fill(0, Sprites.TileLip, 0, 0)
                .Label(word[i].ToString(), 110, Palette.CategoryColors[i * 2 % Palette.CategoryColors.Count], font: FontLibrary.Default.Bold);
        }

        // Added before the title so that it is drawn behind it, and set 10 lower to show as a
        // shadow.
        Ui.Node("Title Shadow", column).Anchor(Stretch.Top, 220, 202)
            .Label("Gridfinder", TypeScale.Display, Palette.Shadow, font: FontLibrary.Default.Bold);
        Ui.Node("Title", column).Anchor(Stretch.Top, 220, 192)
            .Label("Gridfinder", TypeScale.Display, Palette.TextDark, font: FontLibrary.Default.Bold);
        Ui.Node("Subtitle", column).Anchor(Stretch.Top, 80, 420)
            .Label("Word puzzles, one swipe at a time", TypeScale.Subheading, Palette.TextMuted, font: FontLibrary.Default.Medium);

        // Five dots of 44 and four gaps of 28 make 332; the step of 72 below is one dot plus one
        // gap.
        var dots = Ui.Node("Loading", column).Anchor(Pin.Bottom, 5 * 44 + 4 * 28, 60, 0, 90);
        for (var i = 0; i < 5; i++)
        {
            Ui.Node($"Dot {i}", dots).Anchor(Pin.Left, 44, 44, i * 72, 0).With<Image>(img =>
            {
                img.sprite = Sprites.Circle;
                img.color = Palette.Primary;
                img.raycastTarget = false;
            }).With<Pulse>(p => p.phase = i * 0.18f);
        }
        Ui.Node("Caption", column).Anchor(Stretch.Bottom, 60, 0)
            .Label("Loading…", TypeScale.Caption, Palette.TextMuted, font: FontLibrary.Default.Medium);
    }

    /// <summary>A loading dot that swells and fades in turn with its neighbours.</summary>
    private sealed class Pulse : MonoBehaviour
    {
        /// <summary>
        /// Delay as a fraction of a cycle: at 0.18 a dot, the fifth runs 0.72 of a cycle behind the
        /// first.
        /// </summary>
        public float phase;
        private Image? _image;
        private Color _color;

        protected override void Awake()
        {
            _image = GetComponent<Image>();
            // Keeps the colour the image has when this component wakes, so the image must be added
            // and coloured before Pulse.
            _color = _image?.color ?? Color.white;
        }

        protected override void Update()
        {
            // Unscaled time keeps the dots moving even when game time is stopped. At 1.1 cycles a
            // second, one takes about 0.9 seconds.
            var t = (Time.unscaledTime * 1.1f - phase) % 1f;
            // The remainder keeps the sign of its left side, so early on a late dot is negative:
            // at time 0 the fifth gives -0.72, which becomes 0.28.
            if (t < 0)
            {
                t += 1f;
            }
            // Cutting off the negative half makes a dot rest for half of each cycle. At t = 0.25
            // the wave is 1, giving scale 1.15 and full alpha; at rest they are 0.7 and 0.45.
            var wave = MathF.Max(0f, MathF.Sin(t * MathF.PI * 2f));
            var s = 0.7f + 0.45f * wave;
            transform.localScale = new Vector3(s, s, 1f);
            if (_image is not null)
            {
                _image.color = _color.WithAlpha(0.45f + 0.55f * wave);
            }
        }
    }

    /// <summary>A title tile that floats gently up and down.</summary>
    private sealed class Bob : MonoBehaviour
    {
        public float phase;
        /// <summary>
        /// Each frame's offset is added to this fixed start, so the movement never accumulates.
        /// </summary>
        private Vector2 _home;

        protected override void Start() => _home = ((RectTransform)transform).anchoredPosition;

        /// <summary>
        /// Swings 10 units either way, once in about 2.9 seconds; here the phase is in radians, not
        /// a fraction of a cycle as in Pulse.
        /// </summary>
        protected override void Update() =>
            ((RectTransform)transform).anchoredPosition = _home + new Vector2(0, 10f * MathF.Sin(Time.unscaledTime * 2.2f + phase));
    }
}
