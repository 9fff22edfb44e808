/*
 * Covers contact and terms links, privacy choices, language selection, display scaling, the
 * squeezing button and music, each with components built in code on a headless host. Where a
 * component uses its fields as it wakes, its object is held inactive until they are set. Several
 * checks go through stored preferences: one component writes a choice, and the test reads it back
 * by key or sees it in another component.
 */
using System.Numerics;
using Gridfinder.App;
using Gridfinder.Engine.Audio;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.EventSystems;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.Storage;
using Gridfinder.Engine.UI;

namespace Gridfinder.Tests.App;

public sealed class SettingsAndDisplayTests : IDisposable
{
    private readonly TestHost _host = TestHost.Create();

    public void Dispose()
    {
        PersistentObjects.DestroyAll();
        _host.Dispose();
    }

    [Fact]
    public void The_contact_subject_escapes_blanks_as_percent_20_and_never_plus()
    {
        // The body holds both a blank and a plus to keep them apart: the blank must become %20 and
        // the plus %2B. Form encoding would write the blank as +, which a mail program may show as
        // a plus.
        var address = ContactUs.BuildAddress("1.4.2", "Hello there + bye");
        Assert.Equal("mailto:" + AppConfig.SupportEmail + "?subject=Gridfinder%20-%20v.%201.4.2&body=Hello%20there%20%2B%20bye", address);
    }

    /// <summary>
    /// French and Italian have pages of their own. German stands for the languages that have none
    /// and fall back to the English page.
    /// </summary>
    [Theory]
    [InlineData("French", AppConfig.TermsFrench)]
    [InlineData("Italian", AppConfig.TermsItalian)]
    [InlineData("German", AppConfig.TermsEnglish)]
    [InlineData("English", AppConfig.TermsEnglish)]
    public void The_terms_page_follows_the_system_language(string language, string page)
    {
        Assert.Equal(page, LinkOpener.TermsFor(language));
    }

    [Fact]
    public void Accepting_the_privacy_terms_allows_personalised_ads_and_the_settings_toggle_writes_them_off()
    {
        Assert.False(PrivacyPrefs.IsPersonalizedAdsAllowed());
        new GameObject("Privacy").AddComponent<PrivacyPageManager>().OnAcceptClicked();
        Assert.True(PrivacyPrefs.IsPrivacyAccepted());
        Assert.True(PrivacyPrefs.IsPersonalizedAdsAllowed());
        // In an AdMob request the npa extra asks for non-personalised ads, so its absence shows
        // that the choice just stored has reached the ad controller.
        Assert.DoesNotContain("npa", new GameObject("Ads").AddComponent<AdMobController>().CreateAdRequest().Extras.Keys);

        var go = new GameObject("Settings", typeof(RectTransform));
        // The label must be assigned before the page wakes, because its text is expected to show
        // the stored choice as soon as the object is active.
        go.SetActive(false);
        var settings = go.AddComponent<SettinsPageManager>();
        settings._privacyAdsText = new GameObject("Label", typeof(RectTransform)).AddComponent<Text>();
        go.SetActive(true);
        Assert.Equal("ON", settings._privacyAdsText.text);
        settings.OnAdsPrivacyClicked();
        // The fallback of -1 tells a stored 0 from a key that was never written, so this proves
        // the refusal was saved.
        Assert.Equal(0, Prefs.GetInt(PrivacyPrefs.PersonalizedAdsKey, -1));
        Assert.Equal("OFF", settings._privacyAdsText.text);
        _host.Log.Expect("[SceneManager]");
    }

    [Fact]
    public void Selecting_an_unknown_language_leaves_the_current_one()
    {
        Localizer.SetLanguage("English");
        var settings = new GameObject("Settings").AddComponent<SettinsPageManager>();
        settings.SelectLanguage("Klingon");
        Assert.Equal("English", Localizer.currentLanguage);
        // A culture code works as well as a language name: fr-CA selects French.
        settings.SelectLanguage("fr-CA");
        Assert.Equal("French", Localizer.currentLanguage);
        // The language is static state, so it is put back for the tests that follow.
        Localizer.SetLanguage("English");
    }

    // width / height -> class
    [Theory]
    [InlineData(1080f / 2340f, AspectClass.iPhoneXP)]
    [InlineData(0.5f, AspectClass.ultrawideP)]
    [InlineData(0.5625f, AspectClass.noveSedicesimi)]
    [InlineData(0.6f, AspectClass.dieciSedicesimi)]
    [InlineData(16f / 9f, AspectClass.sediciNoni)]
    [InlineData(0.75f, AspectClass.treQuarti)]
    public void Aspect_ratios_fall_into_their_classes(float ratio, AspectClass expected)
    {
        // The classes cover ranges rather than exact shapes. 1080 / 2340 is about 0.46 and must
        // stay apart from 0.5, while 16 / 9 is the one landscape case.
        Assert.Equal(expected, AspectClassifier.ClassifyAspect(ratio));
    }

    // window size -> scaler match after fitting (unchanged stays at 0.25)
    [Theory]
    [InlineData(1080, 2340, 0f)]
    [InlineData(1080, 1920, 0.5f)]
    [InlineData(1200, 2000, 0.25f)]
    [InlineData(1536, 2048, 1f)]
    public void The_scaler_match_follows_the_window_shape(int width, int height, float match)
    {
        // The window takes its size before the fitter wakes, since the match is checked right
        // after activation with no frame in between.
        _host.Backend.Resize(width, height);
        var go = new GameObject("Canvas", typeof(RectTransform));
        go.SetActive(false);
        var scaler = go.AddComponent<CanvasScaler>();
        // A starting value that no fitted case expects, so that finding it again means the fitter
        // left the scaler alone. That is the case for 1200 x 2000, a ratio of 0.6.
        scaler.matchWidthOrHeight = 0.25f;
        var fitter = go.AddComponent<CanvasScalerMatchFitter>();
        fitter.canvasScaler = scaler;
        go.SetActive(true);
        Assert.Equal(match, scaler.matchWidthOrHeight);
    }

    [Fact]
    public void A_press_shorter_than_the_squeeze_releases_from_the_partly_shrunk_scale_and_leaves_no_tween()
    {
        var button = new GameObject("Button", typeof(RectTransform)).AddComponent<GummyButtonV2>();
        var data = new PointerEventData();
        button.OnPointerDown(data);
        // Two frames are about 0.033 s, which leaves the squeeze unfinished, so the scale lies
        // between its pressed size and 1.
        _host.Step(2);
        var partly = button.transform.localScale.X;
        Assert.InRange(partly, 0.95f, 0.999f);
        button.OnPointerUp(data);
        // One frame after the release the scale must still be below 1. The button grows back from
        // where the squeeze stopped instead of jumping to full size.
        _host.Step(1);
        Assert.True(button.transform.localScale.X < 1f);
        _host.Advance(0.2);
        Assert.Equal(Vector3.One, button.transform.localScale);
        // A tween left over from the press would go on changing the scale after the button has
        // settled at 1.
        Assert.False(Engine.Tweening.Tween.IsTweening(button.transform));
    }

    [Fact]
    public void On_first_launch_the_music_plays_its_own_clip()
    {
        var go = new GameObject("Music");
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        // With automatic play off, sound can come only from the controller. The clip is one second
        // of silence, 44100 samples at 44100 Hz, and it loops so that it can't run out.
        source.playOnAwake = false;
        var clip = AudioClip.Create("own", new float[44100], 1, 44100);
        source.clip = clip;
        source.loop = true;
        var music = go.AddComponent<AudioController>();
        music._audioSource = source;
        music._tracks = [clip, AudioClip.Create("other", new float[44100], 1, 44100)];
        go.SetActive(true);
        Assert.True(music.playing);
        Assert.True(source.isPlaying);
        Assert.Same(clip, source.clip);

        music.SetMusicOn(false);
        // The preference stores muting, so music off is written as 1.
        Assert.Equal(1, Prefs.GetInt(AudioController.MutedKey));
        Assert.False(source.isPlaying);
    }

    // stored track, muted -> the clip put on, and whether it sounds
    [Theory]
    [InlineData(0, false, "first", true)]
    [InlineData(1, false, "second", true)]
    [InlineData(5, false, "first", true)]
    [InlineData(1, true, "second", false)]
    public void Tracks_made_after_start_up_put_on_the_stored_track_and_start_unless_muted(int track, bool muted, string expected, bool sounds)
    {
        // Both preferences are written before the controller exists, so it finds them whenever it
        // reads them.
        Prefs.SetInt(AudioController.TrackKey, track);
        Prefs.SetInt(AudioController.MutedKey, muted ? 1 : 0);
        var go = new GameObject("Music");
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        var music = go.AddComponent<AudioController>();
        music._audioSource = source;
        // The component was added to an active object before its source was assigned. Switching
        // the object off and on runs its enabling again with the source in place but no tracks,
        // and nothing may sound yet.
        go.SetActive(false);
        go.SetActive(true);
        Assert.False(source.isPlaying);

        // The tracks arrive late, and the stored index picks one of the two. Index 5 is out of
        // range and falls back to the first. When muted, the chosen clip is still put on but not
        // started.
        music.SetTracks([AudioClip.Create("first", new float[44100], 1, 44100), AudioClip.Create("second", new float[44100], 1, 44100)]);
        Assert.Equal(expected, source.clip?.name);
        Assert.Equal(sounds, source.isPlaying);
    }
}
