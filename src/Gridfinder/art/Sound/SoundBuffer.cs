using System.Numerics;
using System.Runtime.CompilerServices;
using Gridfinder.Engine.Audio;

namespace Gridfinder.Art.Sound;

/// <summary>
/// A sound being built: planar float channels (one array per side, so filters run down one array), turned into an
/// interleaved <see cref="AudioClip"/> when done.
/// </summary>
/// <remarks>
/// The loops here run once per sound at start-up, so they are compiled optimised straight away rather than first as
/// slow tier-0 code that would be thrown away. Folding works in place: fresh memory is costly to touch on a busy
/// machine, and a music track is tens of megabytes.
/// </remarks>
public sealed class SoundBuffer
{
    public SoundBuffer(int channels, int length, int sampleRate)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A sound buffer is mono or stereo");
        }
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Channels = channels;
        SampleRate = sampleRate;
        Left = new float[length];
        Right = channels == 2 ? new float[length] : Left;
        Length = length;
    }

    public int Channels { get; }
    public int SampleRate { get; }
    /// <summary>Frames in the sound; the channel arrays may be longer after <see cref="FoldTail"/>.</summary>
    public int Length { get; private set; }

    public float[] Left { get; }

    /// <summary>The right channel; the same array as <see cref="Left"/> in a mono buffer.</summary>
    public float[] Right { get; }

    public double Seconds => (double)Length / SampleRate;

    public int ToFrames(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Adds a mono signal at a frame, panned with equal power (pan is ignored in a mono buffer).</summary>
    public void Mix(int start, ReadOnlySpan<float> signal, float gain, float pan = 0f)
    {
        var count = Math.Min(signal.Length, Length - start);
        if (count <= 0 || start < 0)
        {
            return;
        }
        signal = signal[..count];
        if (Channels == 1)
        {
            AddScaled(Left.AsSpan(start, count), signal, gain);
            return;
        }
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        // Equal power keeps a panned sound as loud as a centred one; the sqrt(2) keeps the centre at unity gain.
        AddScaled(Left.AsSpan(start, count), signal, gain * MathF.Cos(angle) * MathF.Sqrt(2f));
        AddScaled(Right.AsSpan(start, count), signal, gain * MathF.Sin(angle) * MathF.Sqrt(2f));
    }

    /// <summary>
    /// Adds a stereo signal rendered at half this buffer's rate, interpolating linearly between its samples (fine for
    /// content far below the half rate's Nyquist frequency, such as pads).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void MixStereoAtHalfRate(int start, ReadOnlySpan<float> left, ReadOnlySpan<float> right, float gain)
    {
        if (Channels != 2)
        {
            throw new InvalidOperationException("Only a stereo buffer takes a stereo signal");
        }
        var count = Math.Min(left.Length * 2 - 1, Length - start);
        if (count <= 0 || start < 0)
        {
            return;
        }
        var dstLeft = Left.AsSpan(start, count);
        var dstRight = Right.AsSpan(start, count);
        for (var j = 0; j < count; j++)
        {
            var k = j >> 1;
            if ((j & 1) == 0)
            {
                dstLeft[j] += left[k] * gain;
                dstRight[j] += right[k] * gain;
            }
            else
            {
                dstLeft[j] += (left[k] + left[k + 1]) * 0.5f * gain;
                dstRight[j] += (right[k] + right[k + 1]) * 0.5f * gain;
            }
        }
    }

    public float Peak()
    {
        var peak = PeakOf(Left.AsSpan(0, Length));
        return Channels == 2 ? Math.Max(peak, PeakOf(Right.AsSpan(0, Length))) : peak;
    }

    /// <summary>Scales the whole buffer so its peak sits <paramref name="decibels"/> from full scale.</summary>
    public void Normalize(float decibels)
    {
        var gain = GainToPeak(decibels);
        for (var i = 0; i < Length; i++)
        {
            Left[i] *= gain;
        }
        if (Channels == 2)
        {
            for (var i = 0; i < Length; i++)
            {
                Right[i] *= gain;
            }
        }
    }

    /// <summary>
    /// Drops the end once it stays more than <paramref name="belowPeakDecibels"/> under the peak, then fades the last
    /// <paramref name="fadeSeconds"/> so the cut does not click: a clip then ends, and its source stops playing,
    /// when it stops being heard.
    /// </summary>
    public void TrimTail(float belowPeakDecibels, double fadeSeconds)
    {
        var threshold = Peak() * MathF.Pow(10f, -Math.Abs(belowPeakDecibels) / 20f);
        var last = Length - 1;
        while (last > 0 && Math.Abs(Left[last]) <= threshold && Math.Abs(Right[last]) <= threshold)
        {
            last--;
        }
        Length = Math.Min(Length, last + 1 + ToFrames(fadeSeconds));
        FadeOut(fadeSeconds);
    }

    /// <summary>A short linear fade at the end so a cut-off tail does not click.</summary>
    public void FadeOut(double seconds)
    {
        var frames = Math.Min(Length, ToFrames(seconds));
        for (var i = 0; i < frames; i++)
        {
            var g = (float)i / frames;
            Left[Length - 1 - i] *= g;
            if (Channels == 2)
            {
                Right[Length - 1 - i] *= g;
            }
        }
    }

    /// <summary>
    /// Folds everything past <paramref name="loopLength"/> back onto the start, as the previous time round the loop
    /// would sound there, leaving the loop: played on repeat it has no seam. <paramref name="roomAfter"/> frames of
    /// silence then follow it, for a reverb tail that will be folded in turn.
    /// </summary>
    public void FoldTail(int loopLength, int roomAfter = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(loopLength);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(loopLength + roomAfter, Left.Length);
        FoldInPlace(Left, Length, loopLength, roomAfter);
        if (Channels == 2)
        {
            FoldInPlace(Right, Length, loopLength, roomAfter);
        }
        Length = loopLength + roomAfter;
    }

    /// <summary>The interleaved clip.</summary>
    public AudioClip ToClip(string name) => ToClip(name, 1f);

    /// <summary>The interleaved clip, scaled so that its peak sits <paramref name="peakDecibels"/> from full scale.</summary>
    public AudioClip ToNormalizedClip(string name, float peakDecibels) => ToClip(name, GainToPeak(peakDecibels));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private AudioClip ToClip(string name, float gain)
    {
        if (Channels == 1)
        {
            var mono = new float[Length];
            AddScaled(mono, Left.AsSpan(0, Length), gain);
            return AudioClip.Create(name, mono, 1, SampleRate);
        }
        var data = new float[Length * 2];
        for (var i = 0; i < Length; i++)
        {
            data[2 * i] = Left[i] * gain;
            data[2 * i + 1] = Right[i] * gain;
        }
        return AudioClip.Create(name, data, 2, SampleRate);
    }

    private float GainToPeak(float decibels)
    {
        var peak = Peak();
        return peak > 0f ? MathF.Pow(10f, decibels / 20f) / peak : 1f;
    }

    private static void FoldInPlace(float[] data, int length, int loopLength, int roomAfter)
    {
        for (var start = loopLength; start < length; start += loopLength)
        {
            var count = Math.Min(loopLength, length - start);
            AddScaled(data.AsSpan(0, count), data.AsSpan(start, count), 1f);
        }
        data.AsSpan(loopLength).Clear();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddScaled(Span<float> destination, ReadOnlySpan<float> source, float gain)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var g = new Vector<float>(gain);
            for (; i <= source.Length - Vector<float>.Count; i += Vector<float>.Count)
            {
                var sum = new Vector<float>(destination[i..]) + new Vector<float>(source[i..]) * g;
                sum.CopyTo(destination[i..]);
            }
        }
        for (; i < source.Length; i++)
        {
            destination[i] += source[i] * gain;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float PeakOf(ReadOnlySpan<float> data)
    {
        var i = 0;
        var peak = 0f;
        if (Vector.IsHardwareAccelerated && data.Length >= Vector<float>.Count)
        {
            var max = Vector<float>.Zero;
            for (; i <= data.Length - Vector<float>.Count; i += Vector<float>.Count)
            {
                max = Vector.Max(max, Vector.Abs(new Vector<float>(data[i..])));
            }
            for (var k = 0; k < Vector<float>.Count; k++)
            {
                peak = Math.Max(peak, max[k]);
            }
        }
        for (; i < data.Length; i++)
        {
            peak = Math.Max(peak, Math.Abs(data[i]));
        }
        return peak;
    }
}
