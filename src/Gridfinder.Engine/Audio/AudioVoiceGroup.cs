namespace Gridfinder.Engine.Audio;

/// <summary>
/// Settings shared live by several voices, such as a source's main sound and its one-shots: each voice's own volume
/// and pitch are multiplied by these, and pausing the group pauses all of them.
/// </summary>
public sealed class AudioVoiceGroup
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _pan;

    /// <summary>Gain, 0 or more.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>Playback speed factor, 0 or more (0 holds the sound still).</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Stereo balance from -1 (left) to 1 (right).</summary>
    public float Pan
    {
        get => _pan;
        set => _pan = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
    }

    public bool Paused { get; set; }
}
