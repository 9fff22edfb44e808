using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.UI;
using Gridfinder.Shell;

namespace Gridfinder.App;

/// <summary>The settings popup: sound, vibration, personalised ads, display choices and language.</summary>
public sealed class SettinsPageManager : PageManager
{
    public Text? _soundText;
    public Text? _vibrationText;
    public Text? _privacyAdsText;
    public Text? _audioText;
    public Text? _colorBlindText;
    public Text? _reduceMotionText;
    public Text? _largerTextText;

    /// <summary>Raised after any setting changes, so the popup's switches can redraw.</summary>
    public event Action? changed;

    protected override void OnEnable()
    {
        Refresh();
        Debug.Log($"{Application.systemLanguage} || {Application.systemLanguage} || {Localizer.currentLanguage} || {Localizer.currentLanguageCode}");
    }

    private static string OnOff(bool on) => on ? "ON" : "OFF";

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
        SetState(_colorBlindText, AccessibilitySettings.ColorBlindCues);
        SetState(_reduceMotionText, AccessibilitySettings.ReduceMotion);
        SetState(_largerTextText, AccessibilitySettings.LargerText);
        changed?.Invoke();
    }

    private static void SetState(Text? label, bool on)
    {
        if (label is not null)
        {
            label.text = OnOff(on);
        }
    }

    public void OnColorBlindClicked()
    {
        AccessibilitySettings.SetColorBlindCues(!AccessibilitySettings.ColorBlindCues);
        Refresh();
    }

    public void OnReduceMotionClicked()
    {
        AccessibilitySettings.SetReduceMotion(!AccessibilitySettings.ReduceMotion);
        Refresh();
    }

    public void OnLargerTextClicked()
    {
        AccessibilitySettings.SetLargerText(!AccessibilitySettings.LargerText);
        Refresh();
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
