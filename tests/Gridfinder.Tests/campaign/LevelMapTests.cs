/*
 * Tests the level map and the sound master on a headless host. Map builds a canvas with a map view
 * and a scene manager, and the buttons are ready once the host has stepped. States then condenses
 * them into one letter per level, so a whole map compares as a string. Star counts and sound
 * settings go through Prefs, which the tests write or read directly to check what is stored.
 */
using Gridfinder.Engine.Audio;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Storage;
using Gridfinder.Engine.UI;
using Vexa;

namespace Gridfinder.Tests.Campaign;

public class LevelMapTests
{
    /// <summary>
    /// The controller and start index are set before the caller's first step, so the manager finds
    /// them when it starts.
    /// </summary>
    private static MapParts Map(int levels, int startLevelIndex)
    {
        var canvas = Ui.Canvas();
        var parts = MapKit.Build(Ui.Node("View", canvas).Fill(), levels);
        var manager = canvas.Go.AddComponent<MapSceneManager>();
        manager.MapController = parts.Controller;
        manager.startLevelIndex = startLevelIndex;
        return parts;
    }

    /// <summary>
    /// The lock is tested first, so a locked button reads L whatever its other flags say; a
    /// question mark stands for one that is neither locked nor playable and fails the comparison.
    /// </summary>
    private static string States(MapController map) => string.Concat(map.levelButtons.Select(b =>
        b.lockObject!.activeSelf ? 'L' : b.isInteractable && ReferenceEquals(b, map.activeButton) ? 'A' : b.isInteractable ? 'a' : '?'));

    // levels, start level index -> states in level order (L locked, A the active button, a another playable one)
    [Theory]
    [InlineData(10, 0, "aALLLLLLLL")]
    [InlineData(20, 4, "aaaaaALLLLLLLLLLLLLL")]
    [InlineData(10, 40, "aaaaaaaaaA")]
    public void Buttons_are_numbered_from_the_bottom_and_show_passed_active_and_locked(int levels, int start, string states)
    {
        // The active button sits one past the start index: index 4 leaves five passed levels and
        // makes level 6 active. Index 40 on a ten-level map is held at the last button.
        using var host = TestHost.Create();
        var map = Map(levels, start);
        host.Step();
        Assert.Equal(states, States(map.Controller));
        Assert.Equal("1", map.Controller.levelButtons[0].numberText!.text);
        // Level 1 belongs to the last biome in the list, since the map is numbered from the bottom
        // up.
        Assert.Same(map.Controller.mapMaker!.biomes![^1]!.levelButtons[0], map.Controller.levelButtons[0]);
    }

    [Fact]
    public void Stars_show_on_passed_levels_only_and_pressing_a_button_runs_the_click_action()
    {
        using var host = TestHost.Create();
        Prefs.SetInt("1_stars_", 2);
        // Level 3 is still locked at start index 0, so its stored stars must stay hidden.
        Prefs.SetInt("3_stars_", 3);
        var map = Map(10, 0);
        host.Step();
        var buttons = map.Controller.levelButtons;
        Assert.Equal((true, true, false), (buttons[0].firstStar!.activeSelf, buttons[0].secondStar!.activeSelf, buttons[0].thirdStar!.activeSelf));
        Assert.False(buttons[2].firstStar!.activeSelf);
        var clicks = 0;
        MapController.onLevelClick = () => clicks++;
        buttons[1].button!.onClick.Invoke();
        // The static current level holds the number pressed, counted from 1, not the button's
        // index.
        Assert.Equal((1, 2), (clicks, MapController.currentLevel));
        host.Log.Expect("load scene : 2");
    }

    [Fact]
    public void The_map_scrolls_the_active_level_into_view()
    {
        using var host = TestHost.Create();
        var map = Map(100, 44);
        // Level 46 of 100 is active here, far enough up that an unscrolled map would not show it;
        // half a second lets the scrolling finish.
        host.Advance(0.5);
        var view = map.View.Rect.WorldRect;
        var active = ((RectTransform)map.Controller.activeButton!.transform).WorldRect;
        Assert.True(active.yMin >= view.yMin && active.yMax <= view.yMax, $"active level at {active} outside the view {view}");
    }

    [Fact]
    public void Init_reports_a_map_without_its_layout()
    {
        using var host = TestHost.Create();
        var bare = Ui.Node("Map", Ui.Canvas()).Go.AddComponent<MapController>();
        host.Log.Expect("No <MapMaker> component. Add <MapMaker.>");
        bare.Init();
        var maker = bare.gameObject.AddComponent<MapMaker>();
        // With the layout component present but no biomes, Init must report the second problem and
        // leave the button list empty.
        maker.biomes = null;
        host.Log.Expect("No Maps. Add Biomes to MapMaker.");
        bare.Init();
        Assert.Empty(bare.levelButtons);
    }

    /// <summary>
    /// Silent mono clip at 1000 samples a second, so 0.2 s is 200 samples.
    /// </summary>
    private static AudioClip Clip(float seconds) => AudioClip.Create("clip", new float[(int)(seconds * 1000)], 1, 1000);

    [Fact]
    public void The_sound_master_stores_its_settings_fades_music_in_and_plays_at_most_ten_effects()
    {
        using var host = TestHost.Create();
        var master = new GameObject("SoundMaster").AddComponent<SoundMaster>();
        master.music = Clip(30f);
        host.Step();
        // The fallback of -1 shows that the defaults were really written and not merely assumed.
        Assert.Equal((1, 1, 1f), (Prefs.GetInt(SoundMaster.SoundOnKey, -1), Prefs.GetInt(SoundMaster.MusicOnKey, -1), Prefs.GetFloat(SoundMaster.VolumeKey, -1f)));
        host.Advance(0.5);
        // Halfway through the fade the volume must lie strictly between silence and its target of
        // 0.1, which it reaches after about a second.
        Assert.InRange(master.MusicSource!.volume, 0.03f, 0.095f);
        host.Advance(0.6);
        Assert.Equal(0.1f, master.MusicSource.volume, 3);

        var done = 0;
        for (var i = 0; i < 11; i++)
        {
            master.PlayClip(0f, Clip(0.2f), () => done++);
        }
        host.Step();
        Assert.Equal(10, master.playingSources.Count);
        host.Advance(0.5);
        // The eleventh request is dropped while ten are playing, so its callback does not run
        // either and the count ends at 10.
        Assert.Equal((0, 10), (master.playingSources.Count, done));

        master.SetVolume(-1f);
        Assert.Equal(0f, Prefs.GetFloat(SoundMaster.VolumeKey, -1f));
        // Negative volumes are stored as 0, but values above 1 are stored as given.
        master.SetVolume(2f);
        Assert.Equal(2f, Prefs.GetFloat(SoundMaster.VolumeKey, -1f));
        master.SetMusicOn(false);
        // Music is faded out as well, so the source is checked only after the fade has had time to
        // end.
        host.Advance(1.1);
        Assert.False(master.MusicSource.isPlaying);
        Assert.Equal(0, Prefs.GetInt(SoundMaster.MusicOnKey, -1));
        host.Log.Expect("sound base awake");
    }
}
