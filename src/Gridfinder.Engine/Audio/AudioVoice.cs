namespace Gridfinder.Engine.Audio;

/// <summary>A handle to one sound playing in an <see cref="AudioMixer"/>.</summary>
/// <remarks>
/// A handle outlives its voice safely: once the sound ends or is stopped, every query on it reports a stopped voice
/// and every change is ignored, even after the mixer reuses the slot for another sound.
/// </remarks>
public readonly record struct AudioVoice(int Slot, int Generation)
{
    /// <summary>The handle of no voice (what <see cref="AudioMixer.Play"/> returns when it cannot play).</summary>
    public static AudioVoice None => default;
}
