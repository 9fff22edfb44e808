using System.Text;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Raylib;
using Gridfinder.Engine.Rendering;

namespace Gridfinder.Desktop.Tests.Raylib;

public sealed class QuadBatcherTests
{
    private static readonly Texture s_a = new(1, 1, "A");
    private static readonly Texture s_b = new(1, 1, "B");

    // Each quad: texture letter, then x,y of a 10x10 square; "c" after it puts it in the clip 0,0,50,50,
    // "t" makes it transparent. The result lists batches as texture:quad indices in drawing order.
    public static TheoryData<string, string> Frames => new()
    {
        // Interleaved sprites and glyphs that do not touch merge into one batch per texture.
        { "A0,0 B20,0 A40,0 B60,0", "A:0,2 B:1,3" },
        // A glyph on its cell may not slip under the next cell's sprite, but the sprites still merge.
        { "A0,0 B0,0 A20,0 B20,0", "A:0,2 B:1,3" },
        // Overlap keeps painter's order even at the cost of a batch.
        { "A0,0 B5,5 A8,8", "A:0 B:1 A:2" },
        // Only the drawn part counts: the clip cuts the first B off from the A below.
        { "A100,0 B45,0c A50,0", "A:0,2 B:1" },
        { "A0,0c A20,0", "A:0 A:1" },
        // Nothing is drawn for a transparent quad, one off the window or one outside its clip.
        { "At0,0 A-20,0 A60,60c A0,0", "A:3" },
        // Squares that only share an edge do not overlap.
        { "A0,0 B10,0 A20,0", "A:0,2 B:1" },
    };

    [Theory, MemberData(nameof(Frames))]
    public void Quads_join_the_earliest_batch_they_can_reach_without_crossing_an_overlap(string frame, string expected)
    {
        var quads = frame.Split(' ').Select(Parse).ToArray();
        var batcher = new QuadBatcher();
        batcher.Build(quads, 200, 200);

        var text = new StringBuilder();
        foreach (var batch in batcher.Batches)
        {
            text.Append(text.Length > 0 ? " " : "").Append(batch.Texture.Name).Append(':');
            for (var i = batch.Head; i >= 0; i = batcher.Next(i))
            {
                text.Append(i).Append(i == batch.Tail ? "" : ",");
            }
        }
        Assert.Equal(expected, text.ToString());
    }

    private static DrawQuad Parse(string code)
    {
        var texture = code[0] == 'A' ? s_a : s_b;
        var clipped = code.EndsWith('c');
        var transparent = code.Length > 1 && code[1] == 't';
        var xy = code[(transparent ? 2 : 1)..].TrimEnd('c').Split(',');
        var x = float.Parse(xy[0], System.Globalization.CultureInfo.InvariantCulture);
        var y = float.Parse(xy[1], System.Globalization.CultureInfo.InvariantCulture);
        var q = DrawQuad.Axis(texture, new Rect(x, y, 10, 10), new Rect(0, 0, 1, 1),
            new Color32(255, 255, 255, transparent ? (byte)0 : (byte)255));
        q.HasClip = clipped;
        q.Clip = clipped ? new Rect(0, 0, 50, 50) : default;
        return q;
    }
}
