/*
 * Exercises AudioSource and AudioListener through a headless host, from component calls down to
 * the voices of the current mixer. Source builds a speaker object, the test starts sounds on it,
 * and stepping or advancing the host moves them on. Most tests attach no device, so playback is
 * judged by isPlaying, time and the number of active voices. The level test swaps in a recording
 * sink to read the samples themselves. The host is created per test and disposed after it, since
 * the engine's static facades read the current loop.
 */
using Gridfinder.Engine.Audio;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;

namespace Gridfinder.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly TestHost _host = TestHost.Create();

    public void Dispose() => _host.Dispose();

    /// <summary>A clip of constant level, one second long unless told.</summary>
    private static AudioClip Tone(double seconds = 1, float level = 0.5f, int rate = 8000) =>
        AudioClip.Create("tone", Enumerable.Repeat(level, (int)(seconds * rate)).ToArray(), 1, rate);

    /// <summary>
    /// Builds the object inactive so that clip and playOnAwake are in place before the source is
    /// first enabled. Added to an active object, it would be enabled before either could be set.
    /// </summary>
    private static AudioSource Source(AudioClip? clip = null, bool playOnAwake = false)
    {
        var go = new GameObject("Speaker");
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = playOnAwake;
        source.clip = clip;
        go.SetActive(true);
        return source;
    }

    // pitch -> seconds the one-second clip plays for
    public static TheoryData<float, double> Pitches => new()
    {
        { 1f, 1.0 },
        { 2f, 0.5 },
        { 0.5f, 2.0 },
    };

    [Theory, MemberData(nameof(Pitches))]
    public void A_clip_plays_for_its_length_over_the_pitch_without_a_device(float pitch, double seconds)
    {
        var source = Source(Tone());
        source.pitch = pitch;
        source.Play();

        // Stops 0.05 s short of the end, then passes it. The position counts clip seconds, so at
        // pitch 2 the 0.45 s elapsed should read as 0.9.
        _host.Advance(seconds - 0.05);
        Assert.True(source.isPlaying);
        Assert.Equal((seconds - 0.05) * pitch, source.time, 0.02);
        _host.Advance(0.1);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_suspended_run_does_not_jump_its_sounds_ahead()
    {
        var source = Source(Tone());
        source.Play();

        // The single step after a 30 s gap may move the sound by MaxSilentStep at most. Taking the
        // whole gap would finish the one-second clip.
        _host.Sleep(30);
        _host.Step();

        Assert.True(source.isPlaying);
        Assert.Equal(AudioSystem.MaxSilentStep, source.time, 0.001);
    }

    [Fact]
    public void A_looping_clip_wraps_and_plays_on()
    {
        var source = Source(Tone());
        source.loop = true;
        source.Play();

        // 2.5 s is two passes of the one-second clip and half of a third.
        _host.Advance(2.5);

        Assert.True(source.isPlaying);
        Assert.Equal(0.5, source.time, 0.02);
    }

    [Fact]
    public void Pause_holds_the_position_and_stop_rewinds()
    {
        var source = Source(Tone());
        source.Play();
        _host.Advance(0.25);

        source.Pause();
        // Two seconds is longer than the whole clip, so a pause that let time leak through would
        // show as an ended sound.
        _host.Advance(2);
        Assert.False(source.isPlaying);
        Assert.Equal(0.25, source.time, 0.02);

        source.UnPause();
        _host.Advance(0.25);
        Assert.True(source.isPlaying);
        Assert.Equal(0.5, source.time, 0.02);

        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_stop_with_the_source()
    {
        // The source has no clip of its own; PlayOneShot brings one with each call.
        var source = Source();
        source.PlayOneShot(Tone(0.5));
        _host.Advance(0.25);
        source.PlayOneShot(Tone(0.5));

        Assert.True(source.isPlaying);
        Assert.Equal(2, AudioMixer.Current.ActiveVoiceCount);
        // 0.6 s after the start the first half-second shot is over, while the second is 0.35 s in
        // and still sounding.
        _host.Advance(0.35);
        Assert.Equal(1, AudioMixer.Current.ActiveVoiceCount);

        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(0, AudioMixer.Current.ActiveVoiceCount);
    }

    [Fact]
    public void Play_on_awake_starts_on_enable_and_disabling_stops()
    {
        var source = Source(Tone(), playOnAwake: true);
        Assert.True(source.isPlaying);

        source.enabled = false;
        Assert.False(source.isPlaying);

        // The component flag and the object's active state must both be on. Enabling the source
        // under an inactive object stays silent, and activating the object is what starts it.
        source.gameObject.SetActive(false);
        source.enabled = true;
        Assert.False(source.isPlaying);
        source.gameObject.SetActive(true);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void A_disabled_source_does_not_play_and_says_so()
    {
        var source = Source(Tone());
        source.enabled = false;

        source.Play();

        Assert.False(source.isPlaying);
        // A refused Play is reported in the log and does not throw.
        Assert.True(_host.Log.Contains("Can not play a disabled audio source ('Speaker')"));
    }

    [Fact]
    public void A_delayed_play_waits_in_real_time_then_plays_its_full_length()
    {
        var source = Source(Tone(0.5));
        // Game time stands still here, so both the delay and the playback have to run on unscaled
        // time.
        Time.timeScale = 0f;

        source.PlayDelayed(0.5f);
        _host.Advance(0.45);
        // A waiting source already counts as playing, though its position stays at 0. The next
        // checks fall at 0.95 s, which is 0.45 s into the half-second clip, and at 1.05 s, just
        // past its end.
        Assert.True(source.isPlaying);
        Assert.Equal(0f, source.time);
        _host.Advance(0.5);
        Assert.True(source.isPlaying);
        _host.Advance(0.1);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Destroying_the_object_stops_its_sounds()
    {
        var source = Source(Tone());
        // A looping voice cannot run out on its own, so a count of zero can come from the
        // destruction alone.
        source.loop = true;
        source.Play();

        EngineObject.Destroy(source.gameObject);
        // Destroy takes effect at the end of the frame, so a step has to pass before the voices
        // are counted.
        _host.Step();

        Assert.Equal(0, AudioMixer.Current.ActiveVoiceCount);
    }

    // what is changed -> level the device hears from a 0.5 tone
    public static TheoryData<string, float> Levels => new()
    {
        { "nothing", 0.5f },
        { "volume", 0.25f },
        { "mute", 0f },
        { "listener volume", 0.25f },
        { "listener pause", 0f },
        { "application paused", 0f },
    };

    [Theory, MemberData(nameof(Levels))]
    public void The_device_hears_the_source_through_volume_mute_and_the_listener(string change, float expected)
    {
        // Uses the clip's own rate, so the constant tone reaches the sink without resampling.
        var sink = new RecordingSink(isOpen: true, framesWanted: 512, sampleRate: 8000);
        _host.Backend.Audio = sink;
        var source = Source(Tone(level: 0.5f));
        source.loop = true;
        source.Play();
        // The change is made after Play, so a voice already started has to follow it.
        switch (change)
        {
            case "volume": source.volume = 0.5f; break;
            case "mute": source.mute = true; break;
            case "listener volume": AudioListener.volume = 0.5f; break;
            case "listener pause": AudioListener.pause = true; break;
            case "application paused": _host.Backend.IsMinimized = true; break;
        }

        // The last sample written in the second step is the one compared, which leaves the mix
        // time to settle after the change.
        _host.Step(2);

        Assert.Equal(expected, sink.Written[^1], 3);
        // Muted sources play on in time; paused ones hold.
        Assert.Equal(change is "listener pause" or "application paused", source.time == 0f);
    }

    [Fact]
    public void Each_run_starts_with_its_own_quiet_mixer()
    {
        // Leaves a changed volume and a sounding voice behind in the first run. Neither may show
        // through the static facades once a second host exists.
        AudioListener.volume = 0.3f;
        Source(Tone()).Play();

        using var next = TestHost.Create();

        Assert.Equal(1f, AudioListener.volume);
        Assert.Equal(0, AudioMixer.Current.ActiveVoiceCount);
    }
}
