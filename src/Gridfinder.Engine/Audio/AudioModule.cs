namespace Gridfinder.Engine.Audio;

/// <summary>Attaches sound to an engine loop: its own mixer, pumped into the backend's sink in the audio phase.</summary>
/// <remarks>The loop installs it when it is made; a second call returns the same system. The setting "mute" = "1" starts it silent.</remarks>
internal static class AudioModule
{
    public static AudioSystem Install(EngineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        return loop.GetOrAddService(static l =>
        {
            var audio = new AudioSystem();
            // The host's --mute silences the whole run, whatever the game's own sound settings say.
            if (l.Options.Settings.TryGetValue("mute", out var mute) && mute == "1")
            {
                audio.Mixer.MasterVolume = 0f;
            }
            l.AddSystem(EnginePhase.Audio, audio);
            return audio;
        });
    }
}
