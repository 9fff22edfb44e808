
namespace Corvel;

/// <summary>A sound the manager started (or will start after its delay) on its own source.</summary>
public sealed class PlayingSound(SoundInfo info, SoundSource source, double startAt)
{
    public SoundInfo info { get; } = info;

    public SoundSource source { get; } = source;

    internal double startAt { get; } = startAt;

    internal bool started { get; set; }
}
