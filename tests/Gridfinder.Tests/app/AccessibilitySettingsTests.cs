/*
 * Checks that the accessibility choices are stored, applied and visible in the running game: text
 * scale, reduced motion and colour-blind cues. The restart test works through the settings popup
 * and runs two hosts, one after the other, over the same data directory. The other tests call
 * AccessibilitySettings directly and look at labels, tweens, particles or the word grid. The
 * constructor registers the game's scenes before each test, and Dispose removes the data
 * directory.
 */
using System.Numerics;
using Corvel;
using Corvel.WordSearch;
using Gridfinder.App;
using Gridfinder.Art;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;
using Gridfinder.Scenes;
using Gridfinder.Tests.WordSearch.Grid;

namespace Gridfinder.Tests.App;

public sealed class AccessibilitySettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the random name keeps stored settings from
    /// leaking between tests while both hosts of one test share it.
    /// </summary>
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "gridfinder-tests", Guid.NewGuid().ToString("N"));

    public AccessibilitySettingsTests() => GameScenes.RegisterAll();

    public void Dispose()
    {
        // Directory.Delete throws on a missing path, and only the restart test hands this
        // directory to a host.
        if (Directory.Exists(_dataDirectory))
        {
            Directory.Delete(_dataDirectory, recursive: true);
        }
    }

    private static readonly string[] Rows = ["colour_blind", "reduce_motion", "larger_text"];

    [Fact]
    public void The_three_display_choices_switched_in_settings_survive_a_restart()
    {
        // The block disposes the first host before the second opens the same directory, which is
        // what stands in for a restart.
        using (var first = TestHost.Create(540, 960, _dataDirectory))
        {
            Assert.False(Motion.reduced);
            Assert.Equal(1f, Text.sizeScale);
            first.LoadScene(SceneNames.SettingsPopup);
            foreach (var row in Rows)
            {
                Assert.False(State(first, row));
                // The switch goes to the side it is pressed on.
                first.Pointer.Click(ScriptedPointer.CenterOf(first.Get($"Canvas/Card/{row}/Toggle")) + new Vector2(30f, 0f));
                Assert.True(State(first, row));
            }
            Assert.True(Motion.reduced);
            Assert.Equal(TypeScale.LargerTextScale, Text.sizeScale);
            first.Log.Expect("[SceneManager]");
        }

        using var second = TestHost.Create(540, 960, _dataDirectory);
        // These are checked before the popup is loaded, so the stored choices must take effect
        // when the host starts and not when the settings screen opens.
        Assert.True(Motion.reduced);
        Assert.Equal(TypeScale.LargerTextScale, Text.sizeScale);
        Assert.True(AccessibilitySettings.ColorBlindCues);
        second.LoadScene(SceneNames.SettingsPopup);
        Assert.All(Rows, row => Assert.True(State(second, row)));
        second.Log.Expect("[SceneManager]");
    }

    [Fact]
    public void Larger_text_steps_labels_up_and_best_fit_still_keeps_them_in_their_box()
    {
        using var host = TestHost.Create();
        var free = Ui.Node("Free", Ui.Canvas("Canvas")).Anchor(Pin.Center, 600f, 200f).Text("Level 12", TypeScale.Body, Palette.TextDark);
        // The minimum size makes this label fit its box, unlike the free one, so the larger scale
        // may not push it past 160 units.
        var fitted = Ui.Node("Fitted", Ui.Canvas("Other")).Anchor(Pin.Center, 160f, 60f).Text("A long label", TypeScale.Body, Palette.TextDark, minSize: 20);
        host.Step(1);
        var fittedBefore = fitted.Get<Text>().fontSizeUsed;

        // Both labels already exist and have been laid out, so the change must reach live text and
        // not just labels made later.
        AccessibilitySettings.SetLargerText(true);
        host.Step(1);

        Assert.Equal(TypeScale.Body * TypeScale.LargerTextScale, free.Get<Text>().fontSizeUsed, 3);
        Assert.True(fitted.Get<Text>().fontSizeUsed <= fittedBefore + 0.01f, "a fitted label must not outgrow its box");
        Assert.True(fitted.Get<Text>().layout.TextWidth <= 160f + 0.5f);
    }

    [Fact]
    public void Reduced_motion_runs_tweens_twice_as_fast_holds_endless_loops_and_stops_particles()
    {
        using var host = TestHost.Create();
        AccessibilitySettings.SetReduceMotion(true);
        float once = 0f, looped = 0f;
        Tween.To(() => once, v => once = v, 1f, 1f).SetEase(Ease.Linear);
        Tween.To(() => looped, v => looped = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        var fired = false;
        Tween.Delay(0.5f, () => fired = true);
        Ui.Node("Sparks", Ui.Canvas("Canvas")).Anchor(Pin.Center, 10f, 10f).With<Gridfinder.Engine.UI.Effects.UIParticleEmitter>(out var sparks);

        host.Advance(0.25);
        // At double speed 0.25 seconds covers half of the one-second tween. The endless loop stays
        // at its starting value.
        Assert.Equal(0.5f, once, 2);
        Assert.Equal(0f, looped);
        // Delays keep their full length: at double speed this one would already have fired at 0.25
        // seconds. It fires once 0.25 + 0.26 passes 0.5.
        Assert.False(fired);
        Assert.Equal(0, sparks.Burst(10));
        host.Advance(0.26);
        Assert.True(fired);
    }

    [Fact]
    public void Colour_blind_cues_take_the_safe_colours_and_give_each_word_the_same_shape_on_the_grid_and_in_the_list()
    {
        using var scene = new GridScene();
        AccessibilitySettings.SetColorBlindCues(true);
        // The drags find CAT, OWL and BIRD in that order, the last one dragged backwards. Colour
        // and shape are checked by the order of finding, so reordering the drags breaks the
        // expected values.
        scene.Drag((0, 0), (0, 2));
        scene.Drag((1, 1), (3, 3));
        scene.Drag((4, 4), (4, 1));

        var shapes = new[] { FoundWordCue.Shape.Round, FoundWordCue.Shape.Rimmed, FoundWordCue.Shape.Square };
        string[] words = ["CAT", "OWL", "BIRD"];
        for (var i = 0; i < words.Length; i++)
        {
            var bar = scene.Grid.FoundBarAt(i);
            Assert.Equal(Palette.ColorBlindBars[i], bar.color);
            Assert.Equal(shapes[i], bar.GetComponent<FoundWordCue>()!.Current);
            Assert.Equal(shapes[i], scene.List.EntryOf(words[i])!.foundIndicator!.GetComponent<FoundWordCue>()!.Current);
        }
        // The second word has the rimmed shape, so its rim object must be switched on as well as
        // the shape being recorded.
        Assert.True(scene.Grid.FoundBarAt(1).transform.Find("cue_rim")!.gameObject.activeSelf);
    }

    private static bool State(TestHost host, string row) => host.Get($"Canvas/Card/{row}/Toggle").GetComponent<ToggleSlider>()!.IsOn;
}
