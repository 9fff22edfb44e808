using System.Runtime.CompilerServices;

namespace Gridfinder.Art.Sound;

/// <summary>
/// A small Schroeder-style stereo reverb: four damped feedback combs in parallel, then two allpass diffusers, per
/// side, with slightly different delay lengths left and right for width.
/// </summary>
/// <remarks>
/// The two sides run on two threads, each in one loop over the buffer: the four combs' feedback chains are
/// independent, so the processor overlaps them, and no intermediate buffer is needed.
/// </remarks>
public sealed class Reverb
{
    // Mutually prime lengths (at 44.1 kHz) so the combs' echoes do not pile up on one another.
    private static readonly int[] CombLengths = [1116, 1277, 1422, 1557];
    private static readonly int[] AllpassLengths = [556, 341];
    private const int StereoSpread = 23;
    private const float InputGain = 0.03f;
    private const float AllpassFeedback = 0.5f;

    private readonly double _scale;
    private readonly float _feedback;
    private readonly float _damping;

    /// <param name="sampleRate">Rate of the buffers it will process.</param>
    /// <param name="roomSize">Comb feedback, 0..0.98: how long the tail rings.</param>
    /// <param name="damping">0..1: how fast high frequencies die in the tail.</param>
    public Reverb(int sampleRate, float roomSize = 0.82f, float damping = 0.3f)
    {
        _scale = sampleRate / 44100.0;
        _feedback = Math.Clamp(roomSize, 0f, 0.98f);
        _damping = Math.Clamp(damping, 0f, 1f);
    }

    /// <summary>Replaces a stereo buffer with dry · signal + wet · reverb of its mono sum.</summary>
    public void Process(SoundBuffer buffer, float wet, float dry = 1f)
    {
        if (buffer.Channels != 2)
        {
            throw new ArgumentException("The reverb writes a stereo buffer", nameof(buffer));
        }
        var length = buffer.Length;
        var input = new float[length];
        for (var i = 0; i < length; i++)
        {
            input[i] = (buffer.Left[i] + buffer.Right[i]) * InputGain;
        }
        Parallel.Invoke(
            () => Side(input, buffer.Left, length, 0, wet, dry),
            () => Side(input, buffer.Right, length, StereoSpread, wet, dry));
    }

    private int Scaled(int length) => Math.Max(1, (int)(length * _scale));

    // Runs once per sound at start-up: compiled optimised at once, not first as slow tier-0 code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Side(float[] input, float[] channel, int length, int spread, float wet, float dry)
    {
        var n0 = Scaled(CombLengths[0] + spread);
        var n1 = Scaled(CombLengths[1] + spread);
        var n2 = Scaled(CombLengths[2] + spread);
        var n3 = Scaled(CombLengths[3] + spread);
        var na = Scaled(AllpassLengths[0] + spread);
        var nb = Scaled(AllpassLengths[1] + spread);
        var line0 = new float[n0];
        var line1 = new float[n1];
        var line2 = new float[n2];
        var line3 = new float[n3];
        var lineA = new float[na];
        var lineB = new float[nb];
        int i0 = 0, i1 = 0, i2 = 0, i3 = 0, ia = 0, ib = 0;
        float f0 = 0, f1 = 0, f2 = 0, f3 = 0;
        var feedback = _feedback;
        var damping = _damping;
        var keep = 1f - damping;
        for (var i = 0; i < length; i++)
        {
            var x = input[i];
            var d0 = line0[i0];
            var d1 = line1[i1];
            var d2 = line2[i2];
            var d3 = line3[i3];
            f0 = d0 * keep + f0 * damping;
            f1 = d1 * keep + f1 * damping;
            f2 = d2 * keep + f2 * damping;
            f3 = d3 * keep + f3 * damping;
            line0[i0] = x + f0 * feedback;
            line1[i1] = x + f1 * feedback;
            line2[i2] = x + f2 * feedback;
            line3[i3] = x + f3 * feedback;
            var y = d0 + d1 + d2 + d3;

            var da = lineA[ia];
            lineA[ia] = y + da * AllpassFeedback;
            y = da - y;
            var db = lineB[ib];
            lineB[ib] = y + db * AllpassFeedback;
            y = db - y;

            channel[i] = channel[i] * dry + y * wet;
            if (++i0 == n0)
            {
                i0 = 0;
            }
            if (++i1 == n1)
            {
                i1 = 0;
            }
            if (++i2 == n2)
            {
                i2 = 0;
            }
            if (++i3 == n3)
            {
                i3 = 0;
            }
            if (++ia == na)
            {
                ia = 0;
            }
            if (++ib == nb)
            {
                ib = 0;
            }
        }
    }
}
