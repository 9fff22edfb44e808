/*
 * Draws a run of samples from an oscillator and checks frequency, range and repeatability.
 * Periodic waveforms are judged by counting zero crossings over one second, noise by comparing
 * runs from equal and different seeds.
 */
using Gridfinder.Art.Sound;

namespace Gridfinder.Tests.Art.Sound;

public sealed class OscillatorTests
{
    private const int Rate = 44100;

    public static TheoryData<Waveform> Periodic => [Waveform.Sine, Waveform.Triangle, Waveform.Square, Waveform.Saw];

    [Theory, MemberData(nameof(Periodic))]
    public void Each_waveform_cycles_at_its_frequency_within_full_scale(Waveform waveform)
    {
        // At 441 Hz a cycle takes 100 samples, so one second holds 441 cycles.
        var osc = new Oscillator(waveform, 441f, Rate, phase: 0.1f);
        var samples = Enumerable.Range(0, Rate).Select(_ => osc.Next()).ToArray();

        // One upward crossing per cycle. The run may begin or end close to a crossing, so the
        // count may be off by one.
        var upward = Enumerable.Range(1, samples.Length - 1).Count(i => samples[i - 1] < 0 && samples[i] >= 0);
        Assert.InRange(upward, 440, 442);
        // The band-limiting smooths the edges and may overshoot a little, never by much.
        Assert.InRange(samples.Max(), 0.9f, 1.15f);
        Assert.InRange(samples.Min(), -1.15f, -0.9f);
    }

    [Fact]
    public void Noise_is_centred_and_repeats_for_a_seed()
    {
        var a = new Oscillator(Waveform.Noise, 0f, Rate, noiseSeed: 3);
        var b = new Oscillator(Waveform.Noise, 0f, Rate, noiseSeed: 3);
        var c = new Oscillator(Waveform.Noise, 0f, Rate, noiseSeed: 4);

        // Stored because each draw advances the oscillator; enumerating a lazy sequence again
        // would give later samples.
        var first = Enumerable.Range(0, 10000).Select(_ => a.Next()).ToArray();

        Assert.Equal(first, Enumerable.Range(0, 10000).Select(_ => b.Next()));
        Assert.NotEqual(first, Enumerable.Range(0, 10000).Select(_ => c.Next()));
        // The mean of random draws only comes near zero, but the fixed seed makes it the same on
        // every run.
        Assert.InRange(first.Average(), -0.03, 0.03);
        Assert.All(first, s => Assert.InRange(s, -1f, 1f));
    }
}
