using Corvel;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.UI;
using Gridfinder.Shell;

namespace Gridfinder.App;

/// <summary>The settings popup: sound, vibration, personalised ads and language.</summary>
public sealed class SettinsPageManager : PageManager
{
    public Text? _soundText;
    public Text? _vibrationText;
    public Text? _privacyAdsText;
    public Text? _audioText;

    private readonly List<(ToggleSlider Toggle, Func<bool> Read, Action<bool> Write)> _switches = [];

    /// <summary>Raised after any setting changes, so the popup's switches can redraw.</summary>
    public event Action? changed;

    /// <summary>Shows a stored on/off setting on a switch and writes the switch's changes back.</summary>
    /// <remarks>The switch is set from the store first and listened to after, so showing the popup changes nothing.</remarks>
    public void BindSwitch(ToggleSlider toggle, Func<bool> read, Action<bool> write)
    {
        _switches.Add((toggle, read, write));
        if (isActiveAndEnabled)
        {
            Show(toggle, read, write);
        }
    }

    private void Show(ToggleSlider toggle, Func<bool> read, Action<bool> write)
    {
        toggle.OnValueChanged = null;
        toggle.SetToggle(read(), false);
        toggle.OnValueChanged = on =>
        {
            if (on != read())
            {
                write(on);
                Refresh();
            }
        };
    }

    protected override void OnEnable()
    {
        foreach (var (toggle, read, write) in _switches)
        {
            Show(toggle, read, write);
        }
        Refresh();
        Localizer.languageChanged += OnLanguageChanged;
        Debug.Log($"{Application.systemLanguage} || {Application.systemLanguage} || {Localizer.currentLanguage} || {Localizer.currentLanguageCode}");
    }

    protected override void OnDisable() => Localizer.languageChanged -= OnLanguageChanged;

    private void OnLanguageChanged(Language language) => Refresh();

    private static string OnOff(bool on) => Localizer.Get(on ? "on" : "off");

    private void Refresh()
    {
        if (_soundText is not null)
        {
            _soundText.text = OnOff(Provider.IsSoundOn());
        }
        if (_privacyAdsText is not null)
        {
            _privacyAdsText.text = OnOff(PrivacyPrefs.IsPersonalizedAdsAllowed());
        }
        if (_vibrationText is not null)
        {
            _vibrationText.text = OnOff(Provider.IsVibrationOn());
        }
        changed?.Invoke();
    }

    public void OnSoundClicked()
    {
        Provider.SetSoundOn(!Provider.IsSoundOn());
        Refresh();
    }

    public void OnVibrationClicked()
    {
        Provider.SetVibrationOn(!Provider.IsVibrationOn());
        Refresh();
    }

    public void OnAdsPrivacyClicked()
    {
        PrivacyPrefs.SetPersonalizedAdsAllowed(!PrivacyPrefs.IsPersonalizedAdsAllowed());
        Refresh();
    }

    /// <summary>Switches to a language the game has ("fr", "French", "fr-CA"); anything else changes nothing.</summary>
    public void SelectLanguage(string language)
    {
        var found = Localizer.Find(language) ?? (language.Length > 2 ? Localizer.Find(language[..2]) : null);
        if (found is not null)
        {
            Localizer.SetLanguage(found);
            Refresh();
        }
    }
}
