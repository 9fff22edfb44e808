namespace Gridfinder.Engine.Audio;

/// <summary>The ear of the scene: the master volume and pause of everything the running engine plays.</summary>
public static class AudioListener
{
    /// <summary>Master gain, 0 or more (1 is unchanged).</summary>
    public static float volume
    {
        get => AudioMixer.Current.MasterVolume;
        set => AudioMixer.Current.MasterVolume = value;
    }

    /// <summary>While true every source holds still and the mix is silent.</summary>
    public static bool pause
    {
        get => AudioMixer.Current.Paused;
        set => AudioMixer.Current.Paused = value;
    }
}
