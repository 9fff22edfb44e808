/*
 * Lays out short strings and checks the quads that TextMeshBuilder.Emit appends to a DrawList.
 * Layout builds the text in a box, and the target rect or matrix passed to Emit decides where and
 * how large that box is drawn. Corners run P0 top left, P1 top right, P2 bottom right, P3 bottom
 * left, with y growing downwards. The last test repeats whole frames to hold the update and emit
 * path to zero allocations.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Rendering;

namespace Gridfinder.Engine.Tests.Fonts;

public sealed class TextMeshBuilderTests
{
    private static readonly Font Regular = FontLibrary.Default.Regular;

    /// <summary>
    /// The default box is 400 by 100, so emitting into a rect of that size draws at scale 1.
    /// </summary>
    private static TextLayout Layout(string text, float size = 20, float width = 400, float height = 100)
    {
        var layout = new TextLayout();
        layout.Update(text, new TextSettings(Regular, size) { Width = width, Height = height });
        return layout;
    }

    [Fact]
    public void Every_visible_glyph_becomes_one_quad_on_the_atlas()
    {
        var list = new DrawList();
        var added = TextMeshBuilder.Emit(Layout("Été à Noël"), new Rect(0, 0, 400, 100), Color.white, 1f, null, list);
        // Ten characters less two spaces leave eight quads, as a space draws nothing.
        Assert.Equal(8, added);
        Assert.Equal(8, list.Count);
        Assert.All(list.Quads.ToArray(), q => Assert.Same(Regular.Atlas.Pages[0], q.Texture));
    }

    [Fact]
    public void A_larger_screen_rect_scales_the_text_and_rasterises_at_the_screen_size()
    {
        var layout = Layout("H", size: 20);
        var small = new DrawList();
        var large = new DrawList();
        TextMeshBuilder.Emit(layout, new Rect(0, 0, 400, 100), Color.white, 1f, null, small);
        TextMeshBuilder.Emit(layout, new Rect(0, 0, 800, 200), Color.white, 1f, null, large);

        // The 400 by 100 box drawn into 800 by 200 doubles the scale, so size 20 must come from
        // the atlas at 40, not as a stretched 20.
        var h = Regular.Atlas.GetGlyph(Regular, 'H', 40);
        var q = large.Quads[0];
        Assert.Equal(40, h.BucketSize);
        Assert.Equal(h.Width, q.P1.X - q.P0.X, 3);
        Assert.Equal(h.Height, q.P3.Y - q.P0.Y, 3);
        Assert.InRange(q.P3.Y, 2 * small.Quads[0].P3.Y - 1, 2 * small.Quads[0].P3.Y + 1);
    }

    [Fact]
    public void Tint_alpha_and_colour_tags_combine()
    {
        var list = new DrawList();
        var layout = Layout("a<color=#ff000080>b</color>");
        TextMeshBuilder.Emit(layout, new Rect(0, 0, 400, 100), new Color(0, 1, 0, 0.5f), 0.5f, null, list);
        // Tint alpha 0.5 times opacity 0.5 gives 0.25, and 255 * 0.25 rounds to 64. The tag
        // replaces the tint's colour but its alpha still multiplies: 128 * 0.25 = 32.
        Assert.Equal(new Color32(0, 255, 0, 64), list.Quads[0].Color);
        Assert.Equal(new Color32(255, 0, 0, 32), list.Quads[1].Color);
    }

    [Fact]
    public void Glyphs_outside_the_clip_are_dropped_and_the_rest_carry_it()
    {
        var list = new DrawList();
        var layout = Layout("left                              right", width: 2000);
        var clip = new Rect(0, 0, 100, 100);
        TextMeshBuilder.Emit(layout, new Rect(0, 0, 2000, 100), Color.white, 1f, clip, list);
        // Only the four letters of "left" remain, because the run of spaces pushes "right" past x
        // = 100.
        Assert.Equal(4, list.Count);
        Assert.All(list.Quads.ToArray(), q => Assert.True(q.HasClip && q.Clip == clip));
    }

    [Fact]
    public void Italic_leans_the_top_of_the_glyph_right()
    {
        var list = new DrawList();
        TextMeshBuilder.Emit(Layout("<i>l</i>"), new Rect(0, 0, 400, 100), Color.white, 1f, null, list);
        var q = list.Quads[0];
        var height = q.P3.Y - q.P0.Y;
        Assert.Equal(height * TextLayout.ItalicShear, q.P0.X - q.P3.X, 3);
        // Top and bottom edges stay equally wide, so the glyph is sheared and not stretched.
        Assert.Equal(q.P1.X - q.P0.X, q.P2.X - q.P3.X, 3);
    }

    [Fact]
    public void A_rotating_transform_turns_the_quads()
    {
        var list = new DrawList();
        // The quarter turn sends (x, y) to (-y, x), and the shift by 200 is applied after it, so
        // the text's baseline direction points down the screen.
        var turn = Matrix3x2.CreateRotation(MathF.PI / 2) * Matrix3x2.CreateTranslation(200, 0);
        TextMeshBuilder.Emit(Layout("H"), turn, Color.white, 1f, null, list);
        var q = list.Quads[0];
        Assert.Equal(q.P0.X, q.P1.X, 3);
        Assert.True(q.P1.Y > q.P0.Y);
    }

    [Fact]
    public void Re_emitting_unchanged_labels_allocates_nothing()
    {
        var layouts = Enumerable.Range(0, 250).Select(i => new TextLayout()).ToArray();
        // The strings are built up front so that their own allocation stays out of the
        // measurement.
        var texts = Enumerable.Range(0, 250).Select(i => $"Label {i}").ToArray();
        var settings = new TextSettings(Regular, 24) { Width = 200, Height = 40, Alignment = TextAnchor.MiddleCenter };
        var list = new DrawList();
        void Frame()
        {
            list.Clear();
            for (var i = 0; i < layouts.Length; i++)
            {
                layouts[i].Update(texts[i], settings);
                TextMeshBuilder.Emit(layouts[i], new Rect(0, i * 40, 200, 40), Color.white, 1f, null, list);
            }
        }
        // Past the JIT's tier-up, whose call counting can allocate on this thread for the first few dozen calls.
        for (var f = 0; f < 60; f++)
        {
            Frame();
        }
        // The counter covers the current thread alone, so work on other threads cannot disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < 10; f++)
        {
            Frame();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
