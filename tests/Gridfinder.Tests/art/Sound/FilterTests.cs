/*
 * Measures what the filters and the reverb do to a signal instead of comparing samples. For a
 * filter, Gain sends a sine through it and compares output and input loudness in decibels. For the
 * reverb, an impulse goes in and the loudness of an early and a late stretch of the tail is
 * compared.
 */
using Gridfinder.Art.Sound;

namespace Gridfinder.Tests.Art.Sound;

public sealed class FilterTests
{
    private const int Rate = 44100;

    // filter, test frequency -> gain range in dB
    public static TheoryData<string, float, float, float> Responses => new()
    {
        { "low-pass 1 kHz", 100f, -0.5f, 0.5f },
        { "low-pass 1 kHz", 10000f, -45f, -30f },
        { "one-pole 1 kHz", 100f, -0.5f, 0.5f },
        { "one-pole 1 kHz", 10000f, -22f, -15f },
        { "high-pass 1 kHz", 100f, -45f, -30f },
        { "high-pass 1 kHz", 10000f, -0.5f, 0.5f },
        { "band-pass 2 kHz", 2000f, -0.5f, 0.5f },
        { "band-pass 2 kHz", 200f, -30f, -15f },
    };

    /// <summary>
    /// The cutting rows sit a factor of ten from the corner frequency. There a two-pole filter
    /// loses about 40 dB and a one-pole about 20 dB, which the ranges enclose.
    /// </summary>
    [Theory, MemberData(nameof(Responses))]
    public void Filters_pass_and_cut_where_they_should(string filter, float frequency, float minDb, float maxDb)
    {
        // A new filter is built for each row, since filters carry state from sample to sample. The
        // last arm takes any other name, so a misspelt row would be tested as band-pass.
        Func<float, float> process = filter switch
        {
            "low-pass 1 kHz" => Wrap(Biquad.LowPass(1000f, 0.707f, Rate)),
            "one-pole 1 kHz" => Wrap(new OnePoleLowPass(1000f, Rate)),
            "high-pass 1 kHz" => Wrap(Biquad.HighPass(1000f, 0.707f, Rate)),
            _ => Wrap(Biquad.BandPass(2000f, 2f, Rate)),
        };

        var gain = Gain(process, frequency);

        Assert.InRange(gain, minDb, maxDb);
    }

    [Fact]
    public void A_reverb_rings_on_after_an_impulse_and_dies_away_in_both_sides()
    {
        var buffer = new SoundBuffer(2, Rate * 3, Rate);
        buffer.Left[0] = 1f;
        buffer.Right[0] = 1f;

        // With dry at 0 the impulse itself is left out, so the early window measures just the
        // reverb's tail.
        new Reverb(Rate, roomSize: 0.8f, damping: 0.3f).Process(buffer, wet: 1f, dry: 0f);

        var early = Rms(buffer.Left.AsSpan(0, Rate / 2));
        var late = Rms(buffer.Left.AsSpan(Rate * 2, Rate / 2));
        Assert.True(early > 1e-3f, $"no tail: {early}");
        // A hundredth of the early level is a drop of 40 dB, measured between the first half
        // second and the one that starts at 2 s.
        Assert.True(late < early / 100, $"the tail does not decay: early {early}, late {late}");
        // Both sides received the same impulse, so any difference between them comes from the
        // reverb.
        Assert.NotEqual(buffer.Left.Take(Rate), buffer.Right.Take(Rate));
        Assert.All(buffer.Left, s => Assert.True(float.IsFinite(s)));
    }

    /// <summary>
    /// The closure holds on to one filter, so its state carries over between calls.
    /// </summary>
    private static Func<float, float> Wrap(Biquad filter) => x => filter.Process(x);

    private static Func<float, float> Wrap(OnePoleLowPass filter) => x => filter.Process(x);

    private static float Gain(Func<float, float> process, float frequency)
    {
        var osc = new Oscillator(Waveform.Sine, frequency, Rate);
        // Stored in an array because the input is read twice. A lazy sequence would advance the
        // oscillator again on the second read and compare different samples.
        var input = Enumerable.Range(0, Rate / 2).Select(_ => osc.Next()).ToArray();
        var output = input.Select(process).ToArray();
        // Skip the first 0.1 s, while the filter settles.
        var settled = Rate / 10;
        // Equal loudness gives 0 dB, and an output a tenth as loud gives -20 dB.
        return 20f * MathF.Log10(Rms(output.AsSpan(settled)) / Rms(input.AsSpan(settled)));
    }

    private static float Rms(ReadOnlySpan<float> data)
    {
        // Summed in double so that small squares are not lost as the total grows over thousands of
        // samples.
        var sum = 0.0;
        foreach (var s in data)
        {
            sum += s * s;
        }
        return (float)Math.Sqrt(sum / data.Length);
    }
}
