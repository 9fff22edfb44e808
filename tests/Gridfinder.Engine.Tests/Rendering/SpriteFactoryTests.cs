/*
 * Checks the sprites that SpriteFactory draws in code: their caching, sizes, borders and pixels. A
 * factory keeps one sprite per distinct request and returns that instance again, also when several
 * threads ask together. Shapes feeds both the caching test and the thread test, while Borders pins
 * down the geometry that nine-slicing relies on. The pixel tests sample chosen points of single
 * shapes.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Rendering;

namespace Gridfinder.Engine.Tests.Rendering;

public sealed class SpriteFactoryTests
{
    public static TheoryData<string, Func<SpriteFactory, Sprite>> Shapes => new()
    {
        { "rounded rect", f => f.RoundedRect(24) },
        { "outline", f => f.RoundedRectOutline(24, 4) },
        { "circle", f => f.Circle(40) },
        { "ring", f => f.Ring(40, 6) },
        { "pill", f => f.Pill(80) },
        { "shadow", f => f.SoftShadow(24, 16) },
        { "gradient", f => f.Gradient(Color.white, Color.black) },
        { "star", f => f.Star(30) },
        { "check", f => f.CheckMark(40, 6) },
    };

    [Theory, MemberData(nameof(Shapes))]
    public void A_shape_is_made_once_and_the_same_every_time(string shape, Func<SpriteFactory, Sprite> make)
    {
        // A factory of its own per case makes Count start from nothing.
        var factory = new SpriteFactory();
        var sprite = make(factory);
        Assert.Same(sprite, make(factory));
        Assert.Equal(1, factory.Count);
        // A second factory shares no cached sprite, so equal pixels show that the drawing itself
        // is repeatable.
        Assert.Equal(sprite.texture.Pixels, make(new SpriteFactory()).texture.Pixels);
        // Hard-edged shapes would have just two colours, inside and outside.
        Assert.True(sprite.texture.Pixels.Distinct().Count() > 2, $"{shape} has soft edges or a ramp");
    }

    [Fact]
    public void Threads_asking_at_once_all_get_the_one_sprite_kept_for_each_shape()
    {
        var factory = new SpriteFactory();
        var makers = Shapes.Select(row => (Func<SpriteFactory, Sprite>)row[1]).ToArray();
        const int threads = 8;
        var got = new Sprite[threads][];
        var failures = new System.Collections.Concurrent.ConcurrentBag<Exception>();
        // The barrier holds the threads until all eight have arrived, which makes them overlap in
        // the factory.
        using var start = new Barrier(threads);
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            try
            {
                // Every thread walks the shapes from a different place, so some race for the same one and some not.
                got[t] = Enumerable.Range(0, makers.Length).Select(i => makers[(i + t) % makers.Length](factory)).ToArray();
            }
            catch (Exception e)
            {
                // An exception escaping a thread would end the test process, so it is collected
                // and checked after the joins.
                failures.Add(e);
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());

        Assert.Empty(failures);
        // Threads that raced for the same shape must not have left duplicates behind.
        Assert.Equal(makers.Length, factory.Count);
        for (var shape = 0; shape < makers.Length; shape++)
        {
            var kept = makers[shape](factory);
            // Thread t made shape (i + t) % n at index i, so a shape sits at (shape - t) % n.
            // Adding n * threads keeps the left side from going negative: shape 0 on thread 7 with
            // 9 shapes gives 65 % 9 = 2, and (2 + 7) % 9 is 0 again.
            Assert.All(Enumerable.Range(0, threads), t => Assert.Same(kept, got[t][(shape - t + makers.Length * threads) % makers.Length]));
        }
    }

    // sprite -> texture size, borders (left, bottom, right, top) and pixels per unit
    public static TheoryData<Func<SpriteFactory, Sprite>, Vector2, Vector4> Borders => new()
    {
        { f => f.RoundedRect(24), new(100, 100), new(49) },
        { f => f.RoundedRect(10, pixelsPerUnit: 1), new(24, 24), new(11) },
        { f => f.RoundedRectOutline(8, 12), new(52, 52), new(25) },
        { f => f.Circle(40), new(160, 160), new(79) },
        { f => f.Pill(80), new(164, 160), new(80, 79, 80, 79) },
        { f => f.SoftShadow(24, 16), new(164, 164), new(81) },
        { f => f.Star(30), new(122, 122), Vector4.Zero },
    };

    [Theory, MemberData(nameof(Borders))]
    public void Borders_sit_just_outside_the_curves(Func<SpriteFactory, Sprite> make, Vector2 size, Vector4 border)
    {
        var sprite = make(new SpriteFactory());
        Assert.Equal(size, sprite.rect.size);
        Assert.Equal(border, sprite.border);
    }

    [Fact]
    public void A_rounded_rect_is_solid_inside_and_clear_past_its_corners()
    {
        var t = new SpriteFactory().RoundedRect(24).texture;
        Assert.Equal(Color32.White, t.GetPixel(50, 50));
        Assert.Equal(255, t.GetPixel(50, 0).a);
        Assert.Equal(0, t.GetPixel(0, 0).a);
        // Clear pixels stay white, as filtering across the edge would otherwise mix in a dark
        // fringe.
        Assert.Equal(255, t.GetPixel(0, 0).r);
        // Walks the 49 by 49 corner block row by row; partly covered pixels there show that the
        // curve is smoothed.
        var corner = Enumerable.Range(0, 49 * 49).Select(i => t.GetPixel(i % 49, i / 49).a);
        Assert.Contains(corner, a => a is > 0 and < 255);
    }

    [Fact]
    public void Rings_are_hollow_and_shadows_fade_out_to_their_edge()
    {
        var factory = new SpriteFactory();
        var ring = factory.Ring(40, 6).texture;
        Assert.Equal(0, ring.GetPixel(80, 80).a);
        // The band is 6 * 2 = 12 pixels thick, so y = 4 lies inside it.
        Assert.Equal(255, ring.GetPixel(80, 4).a);
        var shadow = factory.SoftShadow(24, 16).texture;
        Assert.True(shadow.GetPixel(82, 82).a > 250);
        Assert.True(shadow.GetPixel(82, 0).a < 4);
        // Alpha must rise towards the shape, not merely be low at the rim.
        Assert.True(shadow.GetPixel(82, 16).a > shadow.GetPixel(82, 8).a);
    }

    [Fact]
    public void Gradients_run_from_the_first_colour_to_the_second()
    {
        var factory = new SpriteFactory();
        var vertical = factory.Gradient(Color.red, Color.blue).texture;
        Assert.Equal(new Color32(255, 0, 0, 255), vertical.GetPixel(0, 0));
        Assert.Equal(new Color32(0, 0, 255, 255), vertical.GetPixel(1, vertical.Height - 1));
        var horizontal = factory.Gradient(Color.red, Color.blue, vertical: false).texture;
        Assert.Equal(new Color32(0, 0, 255, 255), horizontal.GetPixel(horizontal.Width - 1, 0));
        // Direction is part of what identifies a gradient, so the same two colours must not share
        // one cached sprite.
        Assert.NotSame(vertical, horizontal);
    }

    [Fact]
    public void Bad_sizes_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new SpriteFactory().RoundedRect(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => new SpriteFactory().Circle(10, pixelsPerUnit: 0));
    }
}
