namespace Corvel;

/// <summary>The framework's settings popup: two switches for the sound manager's music and effects.</summary>
/// <remarks>The switches are set from the sound manager before they are listened to, so opening the popup switches nothing.</remarks>
public sealed class SettingsPopup : Popup
{
    public const string Id = "settings";

    public ToggleSlider? musicToggle;
    public ToggleSlider? soundToggle;

    protected override void Start()
    {
        if (SoundManager.Instance is not { } sound)
        {
            return;
        }
        musicToggle?.SetToggle(sound.IsMusicOn, false);
        soundToggle?.SetToggle(sound.IsSoundEffectsOn, false);
        if (musicToggle is not null)
        {
            musicToggle.OnValueChanged = on => SoundManager.Instance?.SetSoundTypeOn(SoundType.Music, on);
        }
        if (soundToggle is not null)
        {
            soundToggle.OnValueChanged = on => SoundManager.Instance?.SetSoundTypeOn(SoundType.SoundEffect, on);
        }
    }
}
