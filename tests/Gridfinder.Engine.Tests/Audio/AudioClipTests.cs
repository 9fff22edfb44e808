/*
 * Checks that AudioClip measures length in frames per channel, and that Create throws on shapes it
 * cannot hold.
 */
using Gridfinder.Engine.Audio;

namespace Gridfinder.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void Length_counts_frames_not_samples()
    {
        // 8000 floats over 2 channels make 4000 frames, and 4000 / 8000 Hz gives 0.5 s.
        var clip = AudioClip.Create("stereo", new float[8000], 2, 8000);

        Assert.Equal((4000, 0.5f), (clip.samples, clip.length));
    }

    [Theory]
    [InlineData(3, 8000, 6)]
    [InlineData(0, 8000, 6)]
    [InlineData(1, 0, 6)]
    [InlineData(2, 8000, 5)]
    public void Create_refuses_shapes_the_mixer_cannot_play(int channels, int rate, int sampleCount)
    {
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create("bad", new float[sampleCount], channels, rate));
    }
}
