using Gridfinder.Engine.Audio;

namespace Corvel;

/// <summary>A sound the manager started (or will start after its delay) on its own source.</summary>
public sealed class PlayingSound(SoundInfo info, AudioSource source, double startAt)
{
    public SoundInfo info { get; } = info;

    public AudioSource source { get; } = source;

    internal double startAt { get; } = startAt;

    internal bool started { get; set; }
}
