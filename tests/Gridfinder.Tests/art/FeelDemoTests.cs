/*
 * Loads the feel demo scene headlessly and drives it with simulated clicks, checking confetti,
 * sound and language switching through the components in the scene. Scenes must be registered
 * before the host loads one by name.
 */
using Gridfinder.Engine.Audio;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Effects;
using Gridfinder.Scenes;

namespace Gridfinder.Tests.Art;

public sealed class FeelDemoTests
{
    [Fact]
    public void The_demo_bursts_confetti_on_its_own_and_on_a_click_and_plays_a_sound_button()
    {
        GameScenes.RegisterAll();
        using var host = TestHost.Create();
        host.LoadScene(FeelDemo.SceneName);
        var confetti = host.Get("Canvas/Confetti").GetComponent<UIParticleEmitter>()!;

        host.Advance(0.6);
        // Kept as the baseline: the click must lift the live count above it within a single frame,
        // before many of the opening particles can expire.
        var first = confetti.aliveCount;
        Assert.True(first > 0, "no confetti after the opening burst");

        host.Pointer.Click(host.Get("Canvas/Play"));
        host.Step(1);
        Assert.True(confetti.aliveCount > first, "a click on Play bursts no confetti");

        host.Pointer.Click(host.Get("Canvas/Sounds/coins"));
        host.Step(1);
        Assert.True(host.Get("Canvas/Sounds").GetComponent<AudioSource>()!.isPlaying);
    }

    [Fact]
    public void The_language_pill_switches_the_localised_labels()
    {
        GameScenes.RegisterAll();
        // The language is fixed to English so the first label is known whatever the machine's own
        // language.
        using var host = TestHost.Create(settings: new Dictionary<string, string> { ["language"] = "en" });
        host.LoadScene(FeelDemo.SceneName);
        // The same Text object is read before and after the click, which shows that the existing
        // label is updated without reloading the scene.
        var play = host.Get("Canvas/Play/Label").GetComponent<Text>()!;
        Assert.Equal("Play", play.text);

        host.Pointer.Click(host.Get("Canvas/Language"));
        host.Step(1);

        Assert.Equal("Jouer", play.text);
        Assert.Equal("FR", host.Get("Canvas/Language/Label").GetComponent<Text>()!.text);
    }
}
