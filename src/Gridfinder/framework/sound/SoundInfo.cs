using Gridfinder.Engine.Audio;

namespace Corvel;

/// <summary>One configured sound: its id, clip and kind, and whether it loops from the start.</summary>
public sealed class SoundInfo
{
    public string id = "";
    public AudioClip? audioClip;
    public SoundType type;
    public bool playAndLoopOnStart;
    public float clipVolume = 1;
}
