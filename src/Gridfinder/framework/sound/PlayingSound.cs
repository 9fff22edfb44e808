using Gridfinder.Engine.Audio;

namespace Corvel;

/// <summary>A sound the manager started (or will start after its delay) on its own source.</summary>
public sealed class PlayingSound(SoundInfo info, AudioSource source, double startAt)
{
    public SoundInfo info { get; private set; } = info;

    public AudioSource source { get; } = source;

    internal double startAt { get; private set; } = startAt;

    internal bool started { get; set; }

    /// <summary>Makes a finished sound the record of a new play on the same source.</summary>
    internal void Reuse(SoundInfo next, double nextStartAt)
    {
        info = next;
        startAt = nextStartAt;
        started = false;
    }
}
