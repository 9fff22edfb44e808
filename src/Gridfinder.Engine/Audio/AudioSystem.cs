namespace Gridfinder.Engine.Audio;

/// <summary>The audio phase of one engine loop: mixes the frame's sound into the backend's sink.</summary>
public sealed class AudioSystem : IFrameSystem
{
    /// <summary>
    /// The most a silent run advances its voices in one frame. A stalled or suspended process gets no further than
    /// this, as a real device stops taking sound while the process is stopped.
    /// </summary>
    public const double MaxSilentStep = 0.25;

    internal AudioSystem()
    {
    }

    public AudioMixer Mixer { get; } = new();

    public void Run(EngineLoop loop)
    {
        Mixer.HeldByApplication = loop.IsPaused;
        Mixer.Pump(loop.Backend.Audio, Math.Min(loop.TimeState.UnscaledDeltaTime, MaxSilentStep));
    }
}
