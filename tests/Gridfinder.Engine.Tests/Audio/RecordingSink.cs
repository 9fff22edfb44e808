using Gridfinder.Engine.Audio;

namespace Gridfinder.Engine.Tests.Audio;

/// <summary>A device that asks for a set number of frames each pump and keeps what it is given.</summary>
internal sealed class RecordingSink(bool isOpen, int framesWanted, int sampleRate = 44100) : IAudioSink
{
    public List<float> Written { get; } = [];
    public int Writes { get; private set; }
    public bool IsOpen => isOpen;
    public int SampleRate => sampleRate;
    public int FramesWanted => framesWanted;

    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        Writes++;
        foreach (var s in interleavedStereo)
        {
            Written.Add(s);
        }
    }
}
