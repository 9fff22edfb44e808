namespace Gridfinder.Engine.Audio;

/// <summary>The ear of the scene: the master volume and pause of everything the shared mixer plays.</summary>
public static class AudioListener
{
    /// <summary>Master gain, 0 or more (1 is unchanged).</summary>
    public static float volume
    {
        get => AudioMixer.Shared.MasterVolume;
        set => AudioMixer.Shared.MasterVolume = value;
    }

    /// <summary>While true every source holds still and the mix is silent.</summary>
    public static bool pause
    {
        get => AudioMixer.Shared.Paused;
        set => AudioMixer.Shared.Paused = value;
    }
}
