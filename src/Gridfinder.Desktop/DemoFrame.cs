/*
 * Fills a draw list with a fixed test scene: a banner, a grid that lights up under a pressed
 * pointer, a spinner, a clipped scrolling strip, a pointer marker and optional extra quads. The
 * three textures are painted on the CPU once, when the object is constructed, and reused by every
 * Build call. Build derives the scene from the window size, time and input it is given, so no
 * animation state carries over between frames.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Platform;
using Gridfinder.Engine.Rendering;

namespace Gridfinder.Desktop;

/// <summary>A hand-built frame that exercises the renderer until the engine loop drives the window.</summary>
internal sealed class DemoFrame
{
    private readonly Texture _rounded = RoundedRect(64, 64, 18);
    /// <summary>
    /// A radius of half the side leaves no straight edges, so the rounded rectangle becomes a
    /// circle.
    /// </summary>
    private readonly Texture _disc = RoundedRect(64, 64, 32);
    private readonly Texture _checker = Checker();
    private readonly int _extraQuads;
    private Vector2 _pointer;
    private bool _down;

    public DemoFrame(int extraQuads) => _extraQuads = extraQuads;

    public void Build(DrawList list, int width, int height, double time, FrameInput input)
    {
        _pointer = input.MousePosition;
        _down = input.MouseDown;
        list.ClearColor = Color.Hex("#2E3B55");
        // Layout is authored for a 540 pixel wide window and scaled by width alone; 1080 gives 2.
        var s = width / 540f;

        list.Add(DrawQuad.Axis(_rounded, new Rect(20 * s, 20 * s, width - 40 * s, 140 * s), new Rect(0, 0, 1, 1),
            new Color32(250, 200, 80, 255)));

        var cell = 56 * s;
        var origin = new Vector2((width - 8 * cell) / 2, 200 * s);
        for (var row = 0; row < 10; row++)
        {
            for (var col = 0; col < 8; col++)
            {
                // The 3 pixel inset is not scaled, so neighbours stay 6 pixels apart at any window
                // size; a 56 pixel cell gives a 50 pixel quad.
                var r = new Rect(origin.X + col * cell + 3, origin.Y + row * cell + 3, cell - 6, cell - 6);
                var hot = _down && r.Contains(_pointer);
                list.Add(DrawQuad.Axis(_rounded, r, new Rect(0, 0, 1, 1),
                    hot ? new Color32(120, 220, 140, 255) : new Color32(240, 240, 245, 255)));
            }
        }

        // A spinner: rotated corners exercise the free-quad path.
        var centre = new Vector2(width / 2f, height - 90 * s);
        var angle = (float)(time * 3.0);
        var half = 26 * s;
        ref var spin = ref list.Add();
        spin.Texture = _rounded;
        // Corners run around the square in the same order as Uv0 to Uv3 below; changing one order
        // without the other twists or mirrors the texture.
        spin.P0 = centre + Rotate(new Vector2(-half, -half), angle);
        spin.P1 = centre + Rotate(new Vector2(half, -half), angle);
        spin.P2 = centre + Rotate(new Vector2(half, half), angle);
        spin.P3 = centre + Rotate(new Vector2(-half, half), angle);
        spin.Uv0 = new Vector2(0, 0);
        spin.Uv1 = new Vector2(1, 0);
        spin.Uv2 = new Vector2(1, 1);
        spin.Uv3 = new Vector2(0, 1);
        spin.Color = new Color32(90, 160, 255, 255);

        // A clipped strip of point-sampled checker, scrolling, half transparent.
        var clip = new Rect(40 * s, 60 * s, width - 80 * s, 60 * s);
        var offset = (float)(time * 40 % 64);
        // Starting at -1 puts a tile left of the clip, which covers the gap that opens as offset
        // pushes the strip right.
        for (var i = -1; i < 12; i++)
        {
            var q = DrawQuad.Axis(_checker, new Rect(clip.x + i * 64 * s + offset, clip.y, 64 * s, clip.height),
                new Rect(0, 0, 1, 1), new Color32(255, 255, 255, 160));
            q.Clip = clip;
            q.HasClip = true;
            list.Add(q);
        }

        list.Add(DrawQuad.Axis(_disc, new Rect(_pointer.X - 8, _pointer.Y - 8, 16, 16), new Rect(0, 0, 1, 1),
            _down ? new Color32(230, 60, 60, 255) : new Color32(30, 30, 30, 200)));

        for (var i = 0; i < _extraQuads; i++)
        {
            // Math.Max keeps the divisor at least 1, since a window exactly 20 pixels wide would
            // otherwise divide by zero.
            var x = (i * 37) % Math.Max(1, width - 20);
            var y = (i * 53) % Math.Max(1, height - 20);
            list.Add(DrawQuad.Axis(i % 2 == 0 ? _rounded : _disc, new Rect(x, y, 20, 20), new Rect(0, 0, 1, 1),
                new Color32((byte)(i * 7), (byte)(i * 13), 200, 180)));
        }
    }

    private static Vector2 Rotate(Vector2 v, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    private static Texture RoundedRect(int width, int height, float radius)
    {
        var t = new Texture(width, height, "demo-rounded");
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Distance from the pixel centre to the inner rectangle, zero inside it: with
                // width 64 and radius 18, columns 0 and 63 both give 17.5.
                var px = Math.Max(Math.Max(radius - (x + 0.5f), x + 0.5f - (width - radius)), 0);
                var py = Math.Max(Math.Max(radius - (y + 0.5f), y + 0.5f - (height - radius)), 0);
                var d = MathF.Sqrt(px * px + py * py) - radius;
                // Turns distance from the outline into a one pixel soft edge: d of -0.5 or less is
                // opaque, 0 is half, 0.5 or more is clear.
                var a = Math.Clamp(0.5f - d, 0f, 1f);
                t.SetPixel(x, y, new Color32(255, 255, 255, (byte)(a * 255)));
            }
        }
        t.MarkChanged();
        return t;
    }

    private static Texture Checker()
    {
        var t = new Texture(8, 8, "demo-checker") { Smooth = false };
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                // Integer halving groups pixels into 2x2 blocks, four to a side.
                t.SetPixel(x, y, ((x / 2 + y / 2) & 1) == 0 ? new Color32(200, 60, 120, 255) : new Color32(40, 200, 200, 255));
            }
        }
        return t;
    }
}
