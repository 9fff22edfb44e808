/*
 * Finds the public static sprite properties by reflection and checks that each returns one cached
 * sprite with enough solid pixels. A newly added property of that type is covered without a change
 * here.
 */
using System.Reflection;
using Gridfinder.Art;
using Gridfinder.Engine.Rendering;

namespace Gridfinder.Tests.Art;

public sealed class SpritesTests
{
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var p in typeof(Sprites).GetProperties(BindingFlags.Public | BindingFlags.Static).Where(p => p.PropertyType == typeof(Sprite)))
        {
            data.Add(p.Name);
        }
        return data;
    }

    [Theory, MemberData(nameof(Names))]
    public void Every_named_sprite_is_made_once_and_has_something_to_show(string name)
    {
        var property = typeof(Sprites).GetProperty(name)!;
        var first = (Sprite)property.GetValue(null)!;
        var second = (Sprite)property.GetValue(null)!;

        Assert.Same(first, second);
        var t = first.texture;
        // Pixels take four bytes with alpha last, hence the + 3. A 100 × 100 sprite needs more
        // than 1000 pixels with alpha above 200.
        var opaque = Enumerable.Range(0, t.Width * t.Height).Count(i => t.Pixels[i * 4 + 3] > 200);
        Assert.True(opaque > t.Width * t.Height / 10, $"{name} is almost empty ({opaque} solid texels)");
    }
}
