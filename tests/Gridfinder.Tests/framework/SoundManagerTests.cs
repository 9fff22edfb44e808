/*
 * Checks which sounds SoundManager plays, loops, cleans up and saves. Create seeds the stored
 * switches if asked, then builds a save manager and a sound manager with three clips, and the
 * first stepped frame starts the marked music. The manager keeps one-shot sounds in playingSounds
 * and loops in loopingSounds, so the tests read these lists next to the audio sources that are
 * really sounding. Two layers of switches gate a play: the manager's own pair, which is saved, and
 * the application-wide one in Provider.
 */
using Corvel;
using Gridfinder.App;
using Gridfinder.Engine.Audio;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Storage;

namespace Gridfinder.Tests.Framework;

public class SoundManagerTests
{
    private const string SaveKey = "Nimba.WS.Corvel/sound.json";

    /// <summary>"word-found" (0.1 s effect), "theme" (music looped from the start) and "jingle" (music, not looped).</summary>
    private static SoundManager Create(string? saved = null)
    {
        // The text has to be stored before the managers wake, since the switches are loaded from
        // it on the way up.
        if (saved is not null)
        {
            Prefs.SetString(SaveKey, saved);
        }
        using (EngineObject.DeferAwake())
        {
            new GameObject("SaveManager").AddComponent<SaveManager>();
            var manager = new GameObject("SoundManager").AddComponent<SoundManager>();
            manager.saveId = "sound";
            manager.soundInfos.Add(new SoundInfo { id = "word-found", audioClip = Clip("word-found", 0.1f) });
            // The only clip marked to start by itself, which is what sets it apart from "jingle"
            // when music is switched back on.
            manager.soundInfos.Add(new SoundInfo { id = "theme", audioClip = Clip("theme", 10), type = SoundType.Music, playAndLoopOnStart = true });
            manager.soundInfos.Add(new SoundInfo { id = "jingle", audioClip = Clip("jingle", 10), type = SoundType.Music });
            return manager;
        }
    }

    /// <summary>
    /// One channel at 1000 samples a second, so 0.1 s makes 100 samples and the array length alone
    /// fixes how long the clip plays.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, new float[(int)(seconds * 1000)], 1, 1000);

    /// <summary>
    /// Sources kept for reuse remain as children, so the filter on isPlaying is needed to list just
    /// what can be heard.
    /// </summary>
    private static string[] Sources(SoundManager m) =>
        m.GetComponentsInChildren<AudioSource>().Where(s => s.IsAlive && s.isPlaying).Select(s => s.name).ToArray();

    [Fact]
    public void Music_marked_to_loop_starts_on_the_first_frame_and_effects_overlap_then_clean_up()
    {
        using var host = TestHost.Create();
        var m = Create();
        host.Step();
        m.Play("word-found");
        m.Play("word-found");
        Assert.Equal(["sound_theme", "sound_word-found", "sound_word-found"], Sources(m));
        // Three sources sound, but the looping theme is not counted among the one-shot sounds.
        Assert.Equal(2, m.playingSounds.Count);
        // 8 frames are about 0.13 s, longer than the 0.1 s clip.
        host.Step(8);
        Assert.Equal(["sound_theme"], Sources(m));
        Assert.Empty(m.playingSounds);
        // Finished effects' sources are used again rather than piling up.
        var holders = m.transform.childCount;
        m.Play("word-found");
        // An unchanged number of children while one more sound plays shows that an idle source was
        // taken up again.
        Assert.Equal(holders, m.transform.childCount);
        Assert.Equal(["sound_theme", "sound_word-found"], Sources(m));
    }

    [Fact]
    public void A_delayed_effect_waits_before_it_sounds_and_is_not_cleaned_up_meanwhile()
    {
        using var host = TestHost.Create();
        var m = Create();
        host.Step();
        m.Play("word-found", false, 0.5f);
        // After about 0.33 s of the 0.5 s delay the source is silent, just as a finished one would
        // be, yet the clean-up must keep it.
        host.Step(20);
        var sound = Assert.Single(m.playingSounds);
        Assert.False(sound.source.isPlaying);
        // 32 frames in all are about 0.53 s: past the delay, but before the 0.1 s clip has run
        // out.
        host.Step(12);
        Assert.True(sound.source.isPlaying);
    }

    [Fact]
    public void Switches_gate_plays_and_turning_music_back_on_restarts_only_the_marked_loops()
    {
        using var host = TestHost.Create();
        var m = Create();
        host.Step();
        m.SetSoundTypeOn(SoundType.SoundEffect, false);
        m.Play("word-found");
        // Effects are off but music is not, so the jingle loops beside the theme, which makes two.
        m.Play("jingle", true, 0);
        Assert.Equal(2, m.loopingSounds.Count);
        Assert.Empty(m.playingSounds);
        m.SetSoundTypeOn(SoundType.Music, false);
        Assert.Empty(m.loopingSounds);
        host.Step();
        Assert.Empty(Sources(m));
        // The jingle was looped by a call and not by its mark, so it does not come back.
        m.SetSoundTypeOn(SoundType.Music, true);
        Assert.Equal(["theme"], m.loopingSounds.Select(s => s.info.id));
        var theme = m.loopingSounds[0];
        // Switching on what is already on must leave the running loop alone; a restart would put a
        // different object in the list.
        m.SetSoundTypeOn(SoundType.Music, true);
        Assert.Same(theme, Assert.Single(m.loopingSounds));
    }

    [Fact]
    public void The_application_sound_switch_gates_every_play_and_sets_both_saved_switches()
    {
        using var host = TestHost.Create();
        var m = Create();
        host.Step();
        // The application switch passes its value on to both of the manager's switches, which also
        // stops the theme.
        Provider.SetSoundOn(false);
        Assert.Equal((false, false), (m.IsMusicOn, m.IsSoundEffectsOn));
        Assert.Empty(m.loopingSounds);
        Provider.SetSoundOn(true);
        Assert.Equal((true, true), (m.IsMusicOn, m.IsSoundEffectsOn));
        // Writing the stored value directly leaves both of the manager's switches on, so only the
        // check of the application switch at play time can stop the next sound.
        Prefs.SetInt(Provider.SoundKey, 0);
        m.Play("word-found");
        Assert.Empty(m.playingSounds);
    }

    [Fact]
    public void The_switches_are_saved_and_read_back()
    {
        using var host = TestHost.Create();
        var m = Create("""{"is_music_on":false,"is_sound_effects_on":true}""");
        host.Step();
        Assert.Equal((false, true), (m.IsMusicOn, m.IsSoundEffectsOn));
        // The stored switch is already off when the first frame runs, so the marked theme does not
        // start.
        Assert.Empty(m.loopingSounds);
        m.SetSoundTypeOn(SoundType.SoundEffect, false);
        SaveManager.Instance!.SaveAll();
        Assert.Equal("""{"is_music_on":false,"is_sound_effects_on":false}""", Prefs.GetString(SaveKey));
    }

    [Fact]
    public void An_unknown_id_plays_nothing_and_logs_nothing()
    {
        using var host = TestHost.Create();
        var m = Create();
        host.Step();
        m.Play("fanfare");
        Assert.Empty(m.playingSounds);
        // An unknown id is passed over in silence, so callers get no hint of a mistyped one.
        Assert.DoesNotContain(host.Log.Lines, l => l.Text.Contains("fanfare", StringComparison.Ordinal));
    }
}
