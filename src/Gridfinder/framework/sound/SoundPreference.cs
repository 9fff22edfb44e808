using Gridfinder.Engine.Storage;

namespace Corvel;

/// <summary>
/// The application's own sound switch, which gates every framework sound. The application layer owns the preference
/// and reports its changes here; the framework only reads it.
/// </summary>
public static class SoundPreference
{
    public const string PrefKey = "Nimba.WS.Sound";

    /// <summary>Raised with the new setting when the application's sound switch changes.</summary>
    public static event Action<bool>? OnSoundChanged;

    public static bool IsSoundOn() => Prefs.GetInt(PrefKey, 1) == 1;

    public static void SetSoundOn(bool on)
    {
        Prefs.SetInt(PrefKey, on ? 1 : 0);
        OnSoundChanged?.Invoke(on);
    }
}
