/*
 * Checks the generated sound effects and music: length, level, prompt start, seamless looping,
 * repeatability and caching. Tests of the finished sound take clips from the default bank, while
 * the determinism and caching tests ask for banks by seed and rate. The Sounds table holds the
 * accepted lengths, and one test keeps its ids in step with the bank. Clip data is interleaved, so
 * frame and channel positions have to be worked out from the sample index.
 */
using Gridfinder.Art.Sound;

namespace Gridfinder.Tests.Art.Sound;

public sealed class SoundBankTests
{
    // Determinism is checked at a low rate: the code paths are the same and the renders four times cheaper.
    private const int LowRate = 11025;

    // id -> shortest and longest acceptable length in seconds
    public static TheoryData<string, double, double> Sounds => new()
    {
        { "word-found", 0.5, 1.5 },
        { "highlight", 0.05, 0.2 },
        { "hint-used", 0.8, 2.0 },
        { "level-complete", 1.2, 1.8 },
        { "button-click", 0.03, 0.15 },
        { "coins", 0.2, 0.9 },
        { "unlock", 0.5, 1.5 },
        { "error", 0.2, 0.6 },
        { "music-1", 16, 32 },
        { "music-2", 16, 32 },
    };

    public static TheoryData<string> Ids => [.. SoundBank.Ids];

    public static TheoryData<string> MusicIds => [.. SoundBank.MusicIds];

    [Fact]
    public void The_table_below_covers_every_sound()
    {
        // Sorted on both sides so that order does not matter. A sound added to the bank without a
        // row of lengths fails here.
        Assert.Equal(SoundBank.Ids.Order(), Sounds.Select(row => (string)row[0]).Order());
    }

    [Theory, MemberData(nameof(Sounds))]
    public void Each_sound_is_finite_starts_at_once_and_peaks_at_its_level(string id, double minSeconds, double maxSeconds)
    {
        var clip = SoundBank.Default.Get(id);
        var data = clip.data;

        Assert.InRange(clip.length, minSeconds, maxSeconds);
        Assert.Equal(SoundBank.DefaultSampleRate, clip.frequency);
        Assert.All(data.ToArray(), s => Assert.True(float.IsFinite(s)));
        var expectedPeak = SoundBank.IsMusic(id) ? SoundBank.MusicPeakDecibels : SoundBank.EffectPeakDecibels;
        // The target level depends on the kind of sound, as music and effects have separate peaks.
        // The tolerance is in decibels.
        Assert.Equal(expectedPeak, Decibels(Peak(data)), 0.05f);
        // Finds the first sample louder than 0.01 in either direction. Its index counts
        // interleaved samples, so it is divided by the channel count to get a frame: index 441 in
        // a stereo clip is frame 220.
        var onset = data.IndexOfAnyExceptInRange(-0.01f, 0.01f) / clip.channels;
        Assert.InRange(onset / (double)clip.frequency, 0, 0.025);
    }

    [Theory, MemberData(nameof(MusicIds))]
    public void Music_loops_without_a_seam(string id)
    {
        var clip = SoundBank.Default.Get(id);
        var data = clip.data;
        var frames = clip.samples;
        // Around the seam the music is in full flow: the step from the last frame to the first must look like the
        // steps beside it, not like a jump into a silent start.
        var window = clip.frequency / 100;
        for (var c = 0; c < 2; c++)
        {
            var largestNearby = 0f;
            // Covers a hundredth of a second on each side of the seam. It starts at 1 because each
            // frame is compared with the one before it; at the far end, i = 1 compares the last
            // frame with the one before it.
            for (var i = 1; i < window; i++)
            {
                largestNearby = Math.Max(largestNearby, Math.Abs(data[2 * i + c] - data[2 * (i - 1) + c]));
                largestNearby = Math.Max(largestNearby, Math.Abs(data[2 * (frames - i) + c] - data[2 * (frames - i - 1) + c]));
            }
            // When the clip loops, the last frame is followed by the first, so this is the step a
            // listener would hear.
            var seam = Math.Abs(data[c] - data[2 * (frames - 1) + c]);
            Assert.True(seam <= largestNearby * 1.5f, $"{id} channel {c}: seam step {seam}, largest nearby {largestNearby}");
            Assert.True(Math.Abs(data[c]) > 1e-3f, $"{id} channel {c} starts silent: the loop's tail was not folded in");
        }
    }

    [Theory, MemberData(nameof(Ids))]
    public void The_same_seed_gives_the_same_samples_and_another_seed_different_ones(string id)
    {
        // Render is used because Get hands back the same clip on a second call, and comparing that
        // clip with itself would prove nothing.
        var first = SoundBank.For(11, LowRate).Render(id).data.ToArray();
        var again = SoundBank.For(11, LowRate).Render(id).data.ToArray();
        var other = SoundBank.For(12, LowRate).Render(id).data.ToArray();

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void Clips_are_made_once_per_seed_and_rate()
    {
        var bank = SoundBank.For(5, LowRate);

        Assert.Same(bank, SoundBank.For(5, LowRate));
        // The seed is the same, so this shows that the rate is part of the cache key.
        Assert.NotSame(bank, SoundBank.For(5, LowRate * 2));
        Assert.Same(bank.Get("highlight"), bank.Get("highlight"));
    }

    [Fact]
    public void An_unknown_id_is_refused_by_name()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => SoundBank.Default.Get("fanfare"));

        // Get throws with the id in its message, whereas TryGet reports the same miss as false
        // with a null clip.
        Assert.Contains("fanfare", e.Message);
        Assert.False(SoundBank.Default.TryGet("fanfare", out var clip));
        Assert.Null(clip);
    }

    /// <summary>
    /// Looks at both signs, since the largest swing may be negative. Empty data gives 0, which
    /// Decibels turns into negative infinity.
    /// </summary>
    private static float Peak(ReadOnlySpan<float> data)
    {
        var peak = 0f;
        foreach (var s in data)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }
        return peak;
    }

    /// <summary>
    /// Full scale, 1, is 0 dB; half of it is about -6 dB.
    /// </summary>
    private static float Decibels(float amplitude) => 20f * MathF.Log10(amplitude);
}
