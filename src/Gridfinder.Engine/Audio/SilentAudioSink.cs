namespace Gridfinder.Engine.Audio;

/// <summary>A sink that takes nothing: headless runs and machines without a sound device.</summary>
public sealed class SilentAudioSink : IAudioSink
{
    public bool IsOpen => false;
    public int SampleRate => 44100;
    public int FramesWanted => 0;
    public void Write(ReadOnlySpan<float> interleavedStereo) { }
}
