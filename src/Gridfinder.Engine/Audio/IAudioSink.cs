namespace Gridfinder.Engine.Audio;

/// <summary>
/// The sound output of a backend. The engine mixes every playing source on the main thread and pushes
/// interleaved stereo float samples (-1..1) here once a frame.
/// </summary>
public interface IAudioSink
{
    /// <summary>False when no device could be opened; the engine then mixes nothing.</summary>
    bool IsOpen { get; }
    int SampleRate { get; }
    /// <summary>Stereo frames the device can take now without blocking (0 when its buffer is full).</summary>
    int FramesWanted { get; }
    void Write(ReadOnlySpan<float> interleavedStereo);
}
