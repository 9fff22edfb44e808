/*
 * Checks that LocalizedText writes the translated text into the Text on its node. The first step
 * fills the labels, after which a language change must show at once, without another step.
 */
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.UI;

namespace Gridfinder.Engine.Tests.Localization;

public sealed class LocalizedTextTests
{
    [Fact]
    public void A_label_shows_its_key_in_the_current_language_and_follows_a_change()
    {
        using var host = TestHost.Create();
        Localizer.SetLanguage(Localizer.English);
        var canvas = Ui.Canvas();
        var play = Ui.Node("Play", canvas).With<Text>().With<LocalizedText>(l => l.key = "play").Get<Text>();
        var level = Ui.Node("Level", canvas).With<Text>().With<LocalizedText>(l =>
        {
            l.key = "level_n";
            l.SetArguments(12);
        }).Get<Text>();
        host.Step(1);
        Assert.Equal(("Play", "Level 12"), (play.text, level.text));

        Localizer.SetLanguage(Localizer.Italian);
        Assert.Equal(("Gioca", "Livello 12"), (play.text, level.text));

        // A label that is inactive during the change must catch up when it is activated again,
        // here from Italian straight to French.
        play.gameObject.SetActive(false);
        Localizer.SetLanguage(Localizer.French);
        play.gameObject.SetActive(true);
        Assert.Equal(("Jouer", "Niveau 12"), (play.text, level.text));
    }
}
