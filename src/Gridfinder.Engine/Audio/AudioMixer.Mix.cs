namespace Gridfinder.Engine.Audio;

public sealed partial class AudioMixer
{
    // The limiter holds steady peaks at this level; the soft clipper above the same knee takes the overshoot of
    // the limiter's attack, curving smoothly towards full scale instead of cutting flat.
    internal const float LimiterThreshold = 0.9f;
    private const double LimiterAttackSeconds = 0.001;
    private const double LimiterReleaseSeconds = 0.15;

    private float _limiterEnvelope;

    /// <summary>
    /// Mixes the next <c>interleavedStereo.Length / 2</c> frames at <paramref name="sampleRate"/> and advances the voices
    /// by them. The span is overwritten.
    /// </summary>
    public void Mix(Span<float> interleavedStereo, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        interleavedStereo.Clear();
        var frames = interleavedStereo.Length / 2;
        if (Holding || frames == 0)
        {
            return;
        }
        var output = interleavedStereo[..(frames * 2)];
        foreach (ref var v in _voices.AsSpan())
        {
            if (v.Active && !v.Paused && v.Group?.Paused != true)
            {
                MixVoice(ref v, output, frames, sampleRate);
            }
        }
        Limit(output, sampleRate);
    }

    private void MixVoice(ref Voice v, Span<float> output, int frames, int sampleRate)
    {
        var first = 0;
        if (v.Delay > 0)
        {
            // A delayed voice starts on the output frame where its wait runs out, not at the next block.
            var wait = (int)Math.Min(frames, Math.Ceiling(v.Delay * sampleRate - 1e-9));
            v.Delay = Math.Max(0, v.Delay - (double)wait / sampleRate);
            if (wait >= frames)
            {
                return;
            }
            first = wait;
        }
        var clip = v.Clip!;
        var data = clip.RawData;
        var length = clip.samples;
        var group = v.Group;
        var pitch = v.Pitch * (group?.Pitch ?? 1f);
        var pan = Math.Clamp(v.Pan + (group?.Pan ?? 0f), -1f, 1f);
        var gain = v.Volume * (group?.Volume ?? 1f) * _masterVolume;
        var targetLeft = gain * Math.Min(1f, 1f - pan);
        var targetRight = gain * Math.Min(1f, 1f + pan);
        if (!v.GainsPrimed)
        {
            v.LastGainLeft = targetLeft;
            v.LastGainRight = targetRight;
            v.GainsPrimed = true;
        }
        // Gain changes (fades set once a frame) are ramped across the block so they do not click.
        var gainLeft = v.LastGainLeft;
        var gainRight = v.LastGainRight;
        var stepLeft = (targetLeft - gainLeft) / frames;
        var stepRight = (targetRight - gainRight) / frames;
        var step = (double)clip.frequency * pitch / sampleRate;
        var position = v.Position;
        var loop = v.Loop && length > 0;
        var ended = false;

        gainLeft += stepLeft * first;
        gainRight += stepRight * first;
        for (var i = first; i < frames; i++)
        {
            if (position >= length)
            {
                if (!loop)
                {
                    ended = true;
                    break;
                }
                position -= length;
                if (position >= length)
                {
                    position %= length;
                }
            }
            var i0 = (int)position;
            var frac = (float)(position - i0);
            var i1 = i0 + 1;
            if (i1 >= length)
            {
                i1 = loop ? 0 : i0;
            }
            gainLeft += stepLeft;
            gainRight += stepRight;
            if (clip.channels == 1)
            {
                var a = data[i0];
                var s = a + (data[i1] - a) * frac;
                output[2 * i] += s * gainLeft;
                output[2 * i + 1] += s * gainRight;
            }
            else
            {
                var l0 = data[2 * i0];
                var r0 = data[2 * i0 + 1];
                output[2 * i] += (l0 + (data[2 * i1] - l0) * frac) * gainLeft;
                output[2 * i + 1] += (r0 + (data[2 * i1 + 1] - r0) * frac) * gainRight;
            }
            position += step;
        }

        v.Position = position;
        v.LastGainLeft = targetLeft;
        v.LastGainRight = targetRight;
        if (ended || (!loop && position >= length))
        {
            Release(ref v);
        }
    }

    private void Limit(Span<float> output, int sampleRate)
    {
        var attack = (float)(1 - Math.Exp(-1 / (LimiterAttackSeconds * sampleRate)));
        var release = (float)(1 - Math.Exp(-1 / (LimiterReleaseSeconds * sampleRate)));
        var envelope = _limiterEnvelope;
        for (var i = 0; i + 1 < output.Length; i += 2)
        {
            var l = output[i];
            var r = output[i + 1];
            // One broken clip must not poison the limiter (and so the whole mix) for good.
            if (!float.IsFinite(l) || !float.IsFinite(r))
            {
                l = 0f;
                r = 0f;
            }
            var peak = Math.Max(Math.Abs(l), Math.Abs(r));
            envelope += (peak - envelope) * (peak > envelope ? attack : release);
            if (envelope > LimiterThreshold)
            {
                var g = LimiterThreshold / envelope;
                l *= g;
                r *= g;
            }
            output[i] = SoftClip(l);
            output[i + 1] = SoftClip(r);
        }
        _limiterEnvelope = envelope;
    }

    private void ResetLimiter() => _limiterEnvelope = 0f;

    /// <summary>Identity up to the knee, then a tanh curve that meets full scale only at infinity.</summary>
    internal static float SoftClip(float x)
    {
        const float knee = LimiterThreshold;
        var a = Math.Abs(x);
        if (a <= knee)
        {
            return x;
        }
        var curved = knee + (1f - knee) * MathF.Tanh((a - knee) / (1f - knee));
        return x < 0 ? -curved : curved;
    }
}
