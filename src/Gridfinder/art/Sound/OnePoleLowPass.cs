/*
 * Smooths a signal by moving a stored state part of the way towards each sample, so samples must
 * arrive in order, with a separate instance per channel.
 */
namespace Gridfinder.Art.Sound;

/// <summary>A gentle 6 dB/octave low-pass: softens edges without ringing.</summary>
public struct OnePoleLowPass
{
    private float _coefficient;
    private float _state;

    public OnePoleLowPass(float cutoff, int sampleRate) => _coefficient = CoefficientFor(cutoff, sampleRate);

    public void SetCutoff(float cutoff, int sampleRate) => _coefficient = CoefficientFor(cutoff, sampleRate);

    public float Process(float x) => _state += (x - _state) * _coefficient;

    /// <summary>
    /// 1600 Hz at a 22050 Hz rate gives about 0.37. The clamp holds the result above 0 and below
    /// about 0.96, so the state never overshoots its input.
    /// </summary>
    private static float CoefficientFor(float cutoff, int sampleRate) =>
        1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoff, 1f, sampleRate * 0.49f) / sampleRate);
}
