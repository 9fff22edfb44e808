/*
 * Checks the raylib backend by comparing single pixels of saved screenshots with known colours.
 * The first test presents the scene from Build and walks s_probes over it, so the coordinates in
 * those two places must change together. The second presents small one-quad frames and uses
 * SkippedFrames to tell a drawn frame from a skipped one. Both go through PresentAndCapture, which
 * writes into the temporary directory, and AssertPixel.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Raylib;
using Gridfinder.Engine.Rendering;
using StbImageSharp;

namespace Gridfinder.Desktop.Tests.Raylib;

/// <summary>Draws a known list through the real window and reads the pixels back from a screenshot.</summary>
public sealed class RendererTests : IDisposable
{
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 Green = new(0, 255, 0, 255);
    private static readonly Color32 Yellow = new(255, 255, 0, 255);
    private static readonly Color32 Magenta = new(255, 0, 255, 255);
    private static readonly Color32 Blue = new(0, 0, 255, 255);
    private static readonly Color32 Black = new(0, 0, 0, 255);
    private static readonly Color32 White = Color32.White;
    private static readonly Rect Whole = new(0, 0, 1, 1);

    private readonly string _dir = Directory.CreateTempSubdirectory("gridfinder-renderer-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // Where each probe looks, what it expects and which fault it catches.
    private static readonly (int X, int Y, Color32 Expected, string Why)[] s_probes =
    [
        (2, 2, Blue, "clear colour"),
        (30, 30, Red, "tinted untextured quad"),
        (80, 30, Green, "a quad wound the other way is culled"),
        (130, 30, Yellow, "rotated quad centre"),
        (113, 13, Blue, "rotated quad corner stays outside the diamond"),
        (60, 130, Magenta, "inside the clip"),
        (40, 130, Blue, "left of the clip"),
        (60, 110, Blue, "above the clip (scissor rows counted from the top)"),
        (60, 150, Blue, "below the clip"),
        (130, 130, new Color32(255, 128, 128, 255), "half-transparent white over red blends with straight alpha"),
        (15, 170, Black, "point-sampled texture, left texel"),
        (45, 170, White, "point-sampled texture, right texel"),
        (70, 165, Red, "top texel row is v = 0"),
        (70, 195, Green, "bottom texel row is v = 1"),
        (195, 195, Blue, "a quad off the window is skipped, not wrapped"),
        (165, 65, Green, "a quad of another texture covers the one below"),
        (175, 75, Blue, "a later quad stays above an overlapping one of another texture"),
    ];

    [Fact]
    public void Present_draws_the_list_and_redraws_a_texture_after_it_changes()
    {
        // A display must exist before the backend opens its window. Inside this namespace the name
        // binds to the TestDisplay of the Raylib test namespace, not to the one in the parent
        // namespace.
        TestDisplay.Ensure();
        using var backend = new RaylibBackend(new RaylibBackendOptions
        {
            Width = 200,
            Height = 200,
            OpenAudio = false,
            FitToScreen = false,
        });
        // Drawn 40 pixels wide from x = 10, so the black texel covers x 10 to 30 and the white one
        // 30 to 50; the probes at 15 and 45 read one each.
        var sideBySide = new Texture(2, 1) { Smooth = false };
        sideBySide.SetPixel(0, 0, Black);
        sideBySide.SetPixel(1, 0, White);
        // Drawn 40 pixels high from y = 160, so red covers rows 160 to 180 and green 180 to 200.
        var stacked = new Texture(1, 2) { Smooth = false };
        stacked.SetPixel(0, 0, Red);
        stacked.SetPixel(0, 1, Green);
        var list = Build(sideBySide, stacked);

        var image = PresentAndCapture(backend, list, "first.png");
        Assert.Equal((200, 200), (image.Width, image.Height));
        foreach (var (x, y, expected, why) in s_probes)
        {
            AssertPixel(image, x, y, expected, why);
        }

        // The list object is the same as before and only the texture's content differs, so magenta
        // at (15, 170) can come only from a fresh upload.
        sideBySide.SetPixel(0, 0, Magenta);
        sideBySide.MarkChanged();
        image = PresentAndCapture(backend, list, "second.png");
        AssertPixel(image, 15, 170, Magenta, "a changed texture is uploaded again");
    }

    [Fact]
    public void A_frame_that_matches_the_screen_is_not_drawn_again_and_any_change_is()
    {
        TestDisplay.Ensure();
        using var backend = new RaylibBackend(new RaylibBackendOptions { Width = 100, Height = 100, OpenAudio = false, FitToScreen = false });
        var texture = new Texture(1, 1, "tint") { Smooth = false };
        texture.SetPixel(0, 0, White);
        // Builds a new list on each call, so a frame can count as matching only by its content,
        // not by being the same object.
        DrawList Frame(Color32 tint, float x = 10, Color? clear = null)
        {
            var list = new DrawList { ClearColor = clear ?? new Color(0, 0, 1) };
            list.Add(DrawQuad.Axis(texture, new Rect(x, 10, 40, 40), Whole, tint));
            return list;
        }
        // The first frame has nothing on screen to match and is drawn; the second equals it and is
        // skipped, which gives the count of 1.
        backend.Present(Frame(Red));
        backend.Present(Frame(Red));
        Assert.Equal(1, backend.SkippedFrames);
        AssertPixel(PresentAndCapture(backend, Frame(Red), "same.png"), 30, 30, Red, "a skipped frame still shows, and is what a screenshot saves");

        // Each change must reach the screen on the frame it happens.
        var changes = new (string Why, Action Change, DrawList Next, int X, Color32 Expected)[]
        {
            ("a new tint", () => { }, Frame(Green), 30, Green),
            ("a moved quad", () => { }, Frame(Green, x: 50), 70, Green),
            ("a new clear colour", () => { }, Frame(Green, x: 50, clear: new Color(0, 0, 0)), 20, Black),
            ("a texture whose pixels changed", () => { texture.SetPixel(0, 0, Yellow); texture.MarkChanged(); }, Frame(White, x: 50, clear: new Color(0, 0, 0)), 70, Yellow),
        };
        // The order matters: each of the first three frames differs from the one before it in one
        // respect, its tint, position or clear colour.
        foreach (var (why, change, next, x, expected) in changes)
        {
            // The lists were all built earlier and share one texture, so its pixels may change
            // only here, just before their own frame; otherwise the earlier frames would not show
            // the plain tint.
            change();
            var image = PresentAndCapture(backend, next, why + ".png");
            // The count was above zero before this loop, so expecting 0 relies on a drawn frame
            // resetting it.
            Assert.True(backend.SkippedFrames == 0, $"{why} was not drawn");
            AssertPixel(image, x, 30, expected, why);
        }
    }

    private static DrawList Build(Texture sideBySide, Texture stacked)
    {
        var list = new DrawList { ClearColor = new Color(0, 0, 1) };
        list.Add(DrawQuad.Axis(Texture.White, new Rect(10, 10, 40, 40), Whole, Red));

        // Swapping two opposite corners keeps the same square but reverses its winding, so
        // back-face culling would make it vanish.
        var mirrored = DrawQuad.Axis(Texture.White, new Rect(60, 10, 40, 40), Whole, Green);
        (mirrored.P1, mirrored.P3) = (mirrored.P3, mirrored.P1);
        list.Add(mirrored);

        // The corners lie 20 pixels from the centre along the axes, so a point is inside when |dx|
        // + |dy| is below 20. The probe at (113, 13) gives 17 + 17 = 34: within the bounding box
        // but outside the diamond.
        var centre = new Vector2(130, 30);
        var rotated = DrawQuad.Axis(Texture.White, new Rect(0, 0, 1, 1), Whole, Yellow);
        rotated.P0 = centre + new Vector2(0, -20);
        rotated.P1 = centre + new Vector2(20, 0);
        rotated.P2 = centre + new Vector2(0, 20);
        rotated.P3 = centre + new Vector2(-20, 0);
        list.Add(rotated);

        // The quad spans x 0 to 100 and y 100 to 160, while the clip keeps only x 50 to 70 and y
        // 120 to 140. The probes to the left, above and below therefore hit the quad but must show
        // the clear colour.
        var clipped = DrawQuad.Axis(Texture.White, new Rect(0, 100, 100, 60), Whole, Magenta);
        clipped.Clip = new Rect(50, 120, 20, 20);
        clipped.HasClip = true;
        list.Add(clipped);

        list.Add(DrawQuad.Axis(Texture.White, new Rect(110, 110, 40, 40), Whole, Red));
        // Alpha 128 of 255 is about one half: red stays 255, while green and blue rise from 0 to
        // about 128. Adding the white without scaling it by alpha would give pure white.
        list.Add(DrawQuad.Axis(Texture.White, new Rect(110, 110, 40, 40), Whole, new Color32(255, 255, 255, 128)));

        list.Add(DrawQuad.Axis(sideBySide, new Rect(10, 160, 40, 20), Whole, White));
        list.Add(DrawQuad.Axis(stacked, new Rect(60, 160, 20, 40), Whole, White));

        // Covers x -300 to -200. Shifted by two window widths it would land on 100 to 200 and
        // cover the probe at (195, 195).
        list.Add(DrawQuad.Axis(Texture.White, new Rect(-300, 185, 100, 15), Whole, Yellow));

        // Batching may move a quad forward only past what it does not overlap.
        var plain = new Texture(1, 1, "plain");
        plain.SetPixel(0, 0, White);
        // The first and third quads share a texture with a different one between them. If the blue
        // quad joined the red one's batch, the green quad would hide it.
        list.Add(DrawQuad.Axis(Texture.White, new Rect(160, 60, 30, 30), Whole, Red));
        list.Add(DrawQuad.Axis(plain, new Rect(160, 60, 30, 30), Whole, Green));
        list.Add(DrawQuad.Axis(Texture.White, new Rect(170, 70, 10, 10), Whole, Blue));
        return list;
    }

    private ImageResult PresentAndCapture(RaylibBackend backend, DrawList list, string name)
    {
        backend.Present(list);
        var path = Path.Combine(_dir, name);
        backend.SaveScreenshot(path);
        // Forcing four channels gives AssertPixel the four bytes per pixel that its index counts
        // on.
        return ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
    }

    private static void AssertPixel(ImageResult image, int x, int y, Color32 expected, string why)
    {
        // Rows are stored from the top, four bytes per pixel: (30, 30) in an image 200 wide starts
        // at byte (30 * 200 + 30) * 4 = 24120.
        var i = (y * image.Width + x) * 4;
        var actual = new Color32(image.Data[i], image.Data[i + 1], image.Data[i + 2], image.Data[i + 3]);
        // Each colour channel may be off by 3, which absorbs rounding in blending. Alpha must be
        // exactly 255, whatever alpha the expected colour has.
        var near = Math.Abs(actual.r - expected.r) <= 3 && Math.Abs(actual.g - expected.g) <= 3 &&
            Math.Abs(actual.b - expected.b) <= 3 && actual.a == 255;
        Assert.True(near, $"{why}: pixel {x},{y} is {actual}, expected {expected}");
    }
}
