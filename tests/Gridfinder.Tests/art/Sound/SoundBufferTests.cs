/*
 * Runs buffer operations on a few hand-made samples whose results can be worked out on paper:
 * folding a loop's tail, panned mixing, clipping at the end, trimming and normalising. Low sample
 * rates keep the frame counts small.
 */
using Gridfinder.Art.Sound;

namespace Gridfinder.Tests.Art.Sound;

public sealed class SoundBufferTests
{
    [Fact]
    public void Folding_adds_the_tail_onto_the_start_and_leaves_room_after_the_loop()
    {
        var buffer = new SoundBuffer(1, 7, 1000);
        float[] samples = [1, 2, 3, 4, 5, 6, 7];
        samples.CopyTo(buffer.Left, 0);

        // With a loop of 3, the samples from the fourth on wrap round: 1 + 4 + 7 = 12, 2 + 5 = 7
        // and 3 + 6 = 9. Two empty frames follow, which makes the length 5.
        buffer.FoldTail(loopLength: 3, roomAfter: 2);

        Assert.Equal(5, buffer.Length);
        Assert.Equal([12f, 7f, 9f, 0f, 0f], buffer.Left.Take(buffer.Length));
    }

    // pan -> left and right gain of a unit signal
    public static TheoryData<float, float, float> Pans => new()
    {
        { 0f, 1f, 1f },
        { -1f, MathF.Sqrt(2f), 0f },
        { 1f, 0f, MathF.Sqrt(2f) },
    };

    [Theory, MemberData(nameof(Pans))]
    public void Mixing_pans_with_equal_power_and_unity_in_the_centre(float pan, float left, float right)
    {
        var buffer = new SoundBuffer(2, 4, 1000);

        // Starts at frame 1, so the first and last frames must stay zero. In each row the squares
        // of the two gains add up to 2, which is the equal-power rule with 1 in the centre.
        buffer.Mix(1, [1f, 1f], gain: 0.5f, pan);

        Assert.Equal([0f, 0.5f * left, 0.5f * left, 0f], buffer.Left, new Tolerance(1e-5f));
        Assert.Equal([0f, 0.5f * right, 0.5f * right, 0f], buffer.Right, new Tolerance(1e-5f));
    }

    [Fact]
    public void Mixing_past_the_end_keeps_what_fits()
    {
        var buffer = new SoundBuffer(1, 3, 1000);

        buffer.Mix(2, [1f, 1f, 1f], gain: 1f);

        Assert.Equal([0f, 0f, 1f], buffer.Left);
    }

    [Fact]
    public void Trimming_drops_the_inaudible_tail_and_normalising_sets_the_peak()
    {
        var buffer = new SoundBuffer(1, 1000, 1000);
        for (var i = 0; i < 100; i++)
        {
            buffer.Left[i] = 0.5f;
        }
        buffer.Left[500] = 1e-5f;

        // The peak is 0.5, so 60 dB below it is 0.0005 and the 0.00001 at frame 500 counts as
        // silence. That leaves 100 audible frames plus a 10-frame fade, 110 in total.
        buffer.TrimTail(belowPeakDecibels: 60f, fadeSeconds: 0.01);
        var clip = buffer.ToNormalizedClip("trimmed", -6f);

        Assert.Equal(110, clip.samples);
        // -6 dB is 10^(-6/20), about 0.501.
        Assert.Equal(0.501f, clip.data[0], 0.001f);
        Assert.Equal(0f, clip.data[^1]);
    }

    private sealed class Tolerance(float epsilon) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= epsilon;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to ensure that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
