using System.Runtime.CompilerServices;

namespace Gridfinder.Art.Sound;

/// <summary>
/// Two-operator FM: a sine carrier whose phase is pushed by a sine modulator. A whole-number ratio gives electric
/// piano and mallet tones, a non-integer one bells and metal; a decaying index makes the attack bright and the
/// tail pure, as struck things sound.
/// </summary>
/// <remarks>
/// <c>index</c> is the modulation index in radians (around 1 is mellow, 3 and more is bright), and
/// <c>indexDecay</c> the time constant in seconds of its fall (0 keeps it steady).
/// </remarks>
public sealed class FmInstrument(Adsr envelope, float ratio, float index, float indexDecay)
    : Instrument(envelope)
{
    /// <summary>Vibrato depth in cents (0 for none) and its rate in hertz.</summary>
    public float VibratoCents { get; init; }
    public float VibratoRate { get; init; } = 5f;

    /// <summary>A quiet extra partial at this ratio (0 for none): the metallic "tine" of an electric piano.</summary>
    public float TineRatio { get; init; }
    public float TineLevel { get; init; }

    /// <summary>Random detune per note, in cents, so repeated notes are not machine-identical.</summary>
    public float DetuneCents { get; init; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override int Render(Span<float> output, float frequency, float gate, int sampleRate, ref SynthRandom random)
    {
        var frames = Frames(gate, sampleRate, output);
        var env = StartNote(gate, sampleRate);
        var sine = Wavetable.Sine;
        var f = frequency * Cents(DetuneCents * random.NextBipolar());
        var carrierStep = f / sampleRate;
        var modStep = carrierStep * ratio;
        var tineStep = carrierStep * TineRatio;
        var vibratoStep = VibratoRate / sampleRate;
        var vibratoDepth = Cents(VibratoCents) - 1f;
        // The tables take phase in cycles; the index is the usual one in radians.
        var indexNow = index / (2f * MathF.PI);
        var indexFall = indexDecay > 0 ? MathF.Exp(-1f / (indexDecay * sampleRate)) : 1f;
        var tineEnv = TineLevel;
        var tineFall = MathF.Exp(-1f / (0.08f * sampleRate));
        float carrier = 0, mod = 0, tine = 0, vibrato = 0;
        var i = 0;
        for (; i < frames && env.Next(i, out var e); i++)
        {
            var wobble = 1f;
            if (vibratoDepth != 0f)
            {
                // The vibrato fades in over the first half second, as a player's would.
                wobble = 1f + vibratoDepth * sine.ReadWrapped(vibrato) * Math.Min(1f, i / (0.5f * sampleRate));
                vibrato = Advance(vibrato, vibratoStep);
            }
            var s = sine[carrier + indexNow * sine.ReadWrapped(mod)];
            if (tineEnv > 1e-4f)
            {
                s += tineEnv * sine.ReadWrapped(tine);
                tine += tineStep;
                tine -= MathF.Floor(tine);
                tineEnv *= tineFall;
            }
            output[i] = s * e;
            carrier = Advance(carrier, carrierStep * wobble);
            mod += modStep * wobble;
            mod -= MathF.Floor(mod);
            indexNow *= indexFall;
        }
        return i;
    }
}
