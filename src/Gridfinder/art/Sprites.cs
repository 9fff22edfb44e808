using System.Collections.Concurrent;
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Rendering;

namespace Gridfinder.Art;

/// <summary>
/// The game's named sprites, made on first use and kept. Sizes are layout units on the 1080x1920 reference canvas.
/// </summary>
/// <remarks>
/// Shapes are white or grey so one sprite serves every colour: tint them with the palette. Greys are shading — a
/// raised button's lower lip is grey, so tinted orange it reads as a darker orange edge. The coin and the key carry
/// their own colours. Stretchable sprites are 9-sliced and keep their corners at any size.
/// </remarks>
public static class Sprites
{
    public const float PixelsPerUnit = 2f;
    /// <summary>Height of a raised button's lower lip, in layout units.</summary>
    public const float ButtonLip = 10f;
    public const float TileLip = 6f;

    // Painted once each, from whichever thread asks first; a start paints several side by side before its first frame.
    private static readonly ConcurrentDictionary<string, Lazy<Sprite>> s_painted = new(StringComparer.Ordinal);

    private static SpriteFactory Factory => SpriteFactory.Shared;

    public static Sprite Background => Factory.Gradient(Palette.BackgroundTop, Palette.BackgroundBottom);
    public static Sprite Panel => Factory.RoundedRect(48f);
    public static Sprite PanelOutline => Factory.RoundedRectOutline(48f, 6f);
    public static Sprite PanelShadow => Factory.SoftShadow(48f, 28f);
    public static Sprite Shadow => Factory.SoftShadow(28f, 16f);
    public static Sprite Tile => Factory.RoundedRect(20f);
    /// <summary>The outline of a <see cref="Tile"/>, for an empty letter slot.</summary>
    public static Sprite TileRim => Factory.RoundedRectOutline(20f, 5f);
    public static Sprite TileRaised => Painted("tile-raised", () => Raised(20f, TileLip));
    public static Sprite Button => Painted("button", () => Raised(36f, ButtonLip));
    public static Sprite ButtonFlat => Factory.RoundedRect(36f);
    public static Sprite Pill => Factory.Pill(88f);
    public static Sprite Circle => Factory.Circle(64f);
    public static Sprite Ring => Factory.Ring(64f, 8f);
    public static Sprite Star => Factory.Star(64f);
    public static Sprite Sparkle => Factory.Star(32f, 4, 0.3f);
    public static Sprite Check => Factory.CheckMark(48f, 10f);
    /// <summary>The found-word and selection bar: a pill, 96 units thick at scale 1.</summary>
    public static Sprite WordBar => Factory.Pill(96f);
    /// <summary>A pill's outline; sliced onto a lower pill its ends shrink with it, so it rims any found-word mark.</summary>
    public static Sprite PillOutline => Factory.RoundedRectOutline(48f, 8f);
    /// <summary>A found-word mark with square ends, the colour-blind cue that tells it from a round one.</summary>
    public static Sprite BarSquare => Factory.RoundedRect(14f);
    public static Sprite Confetti => Factory.RoundedRect(2f);
    public static Sprite ProgressBack => Factory.Pill(44f);
    public static Sprite ProgressFill => Painted("progress-fill", GlossyPill);
    public static Sprite Coin => Painted("coin", PaintCoin);
    public static Sprite Key => Painted("key", PaintKey);
    public static Sprite Badge => Painted("badge", PaintBadge);
    public static Sprite Ribbon => Painted("ribbon", PaintRibbon);

    /// <summary>A vertical gradient in a rounded card, drawn whole: a theme's picture, with corners like the panels'.</summary>
    public static Sprite RoundedGradient(Color top, Color bottom) =>
        Painted($"rounded-gradient-{top}-{bottom}", () =>
        {
            const int w = 200;
            const int h = 212;
            const float radius = 24f;
            var painter = new Painter(w, h)
                .Fill(p => Sdf.RoundBox(p, new Vector2(w / 2f, h / 2f), new Vector2(w / 2f - 1f, h / 2f - 1f), radius),
                    p => Color.Lerp(top, bottom, Math.Clamp(p.Y / h, 0f, 1f)));
            return Sprite.Create(painter.ToTexture("art-rounded-gradient"), default, 1f, "rounded-gradient");
        });

    private static Sprite Painted(string name, Func<Sprite> make)
    {
        if (s_painted.TryGetValue(name, out var painted))
        {
            return painted.Value;
        }
        return s_painted.GetOrAdd(name, _ => new Lazy<Sprite>(make, LazyThreadSafetyMode.PublicationOnly)).Value;
    }

    private static float Texels(float units) => units * PixelsPerUnit;

    private static Color Grey(float v, float a = 1f) => new(v, v, v, a);

    // A rounded face over a darker lip of the same shape, shifted down: the press-me look of a puzzle-game button.
    private static Sprite Raised(float radius, float lip)
    {
        var r = Texels(radius);
        var l = Texels(lip);
        var side = (int)MathF.Ceiling(r) + 2;
        var w = 2 * side + 4;
        var h = 2 * side + (int)l + 4;
        var faceHeight = h - l;
        var half = new Vector2(w / 2f - 1f, faceHeight / 2f - 1f);
        var face = new Vector2(w / 2f, faceHeight / 2f);
        var body = face + new Vector2(0f, l);
        var painter = new Painter(w, h)
            .Fill(p => Sdf.RoundBox(p, body, half, r), Grey(0.68f))
            .Fill(p => Sdf.RoundBox(p, face, half, r), p =>
            {
                // The face darkens slightly towards its bottom edge, inside the bottom slice so stretching keeps it.
                var t = Math.Clamp((p.Y - (faceHeight - side)) / side, 0f, 1f);
                return Grey(1f - 0.08f * t);
            });
        var border = new Vector4(side, side + l, side, side);
        return Sprite.Create(painter.ToTexture("art-raised"), border, PixelsPerUnit, $"raised-{radius}-{lip}");
    }

    private static Sprite GlossyPill()
    {
        var h = (int)Texels(44f);
        var w = h + 8;
        var r = h / 2f;
        var painter = new Painter(w, h)
            .Fill(p => Sdf.RoundBox(p, new Vector2(w / 2f, h / 2f), new Vector2(w / 2f - 0.5f, r - 0.5f), r), Grey(0.86f))
            .Fill(p => Sdf.Capsule(p, new Vector2(r, h * 0.32f), new Vector2(w - r, h * 0.32f), h * 0.16f), Grey(1f));
        var end = h / 2;
        return Sprite.Create(painter.ToTexture("art-progress-fill"), new Vector4(end, end - 1, end, end - 1), PixelsPerUnit, "progress-fill");
    }

    private static Sprite PaintCoin()
    {
        const int n = 200;
        var painter = new Painter(n, n);
        var c = painter.Centre;
        var light = Color.Hex("#FFE07A");
        var emboss = Color.Hex("#F2A61E");
        var star = Sdf.Star(c, 42f, 5, 0.48f);
        var starShadow = Sdf.Star(c + new Vector2(0f, 5f), 42f, 5, 0.48f);
        painter
            .Fill(p => Sdf.Circle(p, c + new Vector2(0f, 4f), 95f), Palette.CoinShade)
            .Fill(p => Sdf.Circle(p, c, 93f), Palette.CoinShade)
            .Fill(p => Sdf.Circle(p, c, 82f), p => Color.Lerp(light, Palette.CoinGold, (p.Y - 18f) / 164f))
            .Fill(p => MathF.Abs(Sdf.Circle(p, c, 66f)) - 3f, emboss.WithAlpha(0.7f))
            .Fill(p => Sdf.Polygon(starShadow, p), Palette.CoinShade.WithAlpha(0.8f))
            .Fill(p => Sdf.Polygon(star, p), light)
            .Fill(p => Sdf.Subtract(Sdf.Circle(p, c, 82f), Sdf.Circle(p, c + new Vector2(14f, 16f), 84f)), Color.white.WithAlpha(0.5f));
        return Sprite.Create(painter.ToTexture("art-coin"), default, PixelsPerUnit, "coin");
    }

    private static Sprite PaintKey()
    {
        const int w = 248;
        const int h = 124;
        var bow = new Vector2(60f, 58f);
        float Shape(Vector2 p)
        {
            var solid = Sdf.Union(Sdf.Circle(p, bow, 44f), Sdf.Capsule(p, bow + new Vector2(30f, 0f), new Vector2(222f, bow.Y), 13f));
            solid = Sdf.Union(solid, Sdf.RoundBox(p, new Vector2(186f, bow.Y + 24f), new Vector2(9f, 18f), 4f));
            solid = Sdf.Union(solid, Sdf.RoundBox(p, new Vector2(212f, bow.Y + 20f), new Vector2(9f, 14f), 4f));
            return Sdf.Subtract(solid, Sdf.Circle(p, bow, 19f));
        }
        var painter = new Painter(w, h)
            .Fill(p => Shape(p - new Vector2(0f, 4f)) - 7f, Palette.KeyShade)
            .Fill(p => Shape(p) - 7f, Palette.KeyShade)
            .Fill(Shape, p => Color.Lerp(Palette.Lighten(Palette.KeyBlue, 0.3f), Palette.KeyBlue, (p.Y - 14f) / 90f))
            .Fill(p => Sdf.Intersect(Shape(p), p.Y - (bow.Y - 6f)), Color.white.WithAlpha(0.28f));
        return Sprite.Create(painter.ToTexture("art-key"), default, PixelsPerUnit, "key");
    }

    private static Sprite PaintBadge()
    {
        // Painted at four times the base density: the badge is shown hundreds of pixels wide, and a small texture
        // scaled that far shows its rings' steps.
        const float k = 4f;
        const int n = (int)(160 * k);
        var painter = new Painter(n, n);
        var c = painter.Centre;
        painter
            .Fill(p => Sdf.Circle(p, c + new Vector2(0f, 3f * k), 77f * k), Grey(0.62f))
            .Fill(p => Sdf.Circle(p, c, 76f * k), Grey(0.78f))
            .Fill(p => Sdf.Circle(p, c, 64f * k), Grey(1f))
            .Fill(p => MathF.Abs(Sdf.Circle(p, c, 56f * k)) - 2f * k, Grey(0.86f));
        return Sprite.Create(painter.ToTexture("art-badge"), default, PixelsPerUnit * k, "badge");
    }

    // A banner with folded, notched tails behind its ends; the middle stretches.
    private static Sprite PaintRibbon()
    {
        const int w = 340;
        const int h = 120;
        const float top = 8f;
        const float bottom = 88f;
        const float tail = 62f;
        Vector2[] left = [new(0f, top + 22f), new(tail + 20f, top + 22f), new(tail + 20f, h - 4f), new(0f, h - 4f), new(22f, (top + 22f + h - 4f) / 2f)];
        Vector2[] right = left.Select(v => new Vector2(w - v.X, v.Y)).ToArray();
        Vector2[] foldLeft = [new(tail, bottom), new(tail + 20f, bottom), new(tail + 20f, h - 4f)];
        Vector2[] foldRight = foldLeft.Select(v => new Vector2(w - v.X, v.Y)).ToArray();
        var painter = new Painter(w, h)
            .Fill(p => Sdf.Polygon(left, p), Grey(0.72f))
            .Fill(p => Sdf.Polygon(right, p), Grey(0.72f))
            .Fill(p => Sdf.Polygon(foldLeft, p), Grey(0.5f))
            .Fill(p => Sdf.Polygon(foldRight, p), Grey(0.5f))
            .Fill(p => Sdf.RoundBox(p, new Vector2(w / 2f, (top + bottom) / 2f), new Vector2(w / 2f - tail, (bottom - top) / 2f), 6f), Grey(1f))
            .Fill(p => Sdf.RoundBox(p, new Vector2(w / 2f, bottom - 8f), new Vector2(w / 2f - tail, 8f), 4f), Grey(0.9f));
        var border = new Vector4(tail + 24f, h - bottom + 20f, tail + 24f, top + 14f);
        return Sprite.Create(painter.ToTexture("art-ribbon"), border, PixelsPerUnit, "ribbon");
    }
}
