/*
 * Plays the demo scene from end to end by clicking objects found by path and pressing Escape,
 * stepping the host between actions so that animations can finish. The path runs from the main
 * screen to a level, a win, the reward popup and back. It matters that the balance and the coin
 * counter change at different moments. A second host on the same data directory then shows that
 * the reward was saved.
 */
using Corvel;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.InputSystem;
using Gridfinder.Engine.UI;
using Gridfinder.Scenes;

namespace Gridfinder.Tests.Framework;

public class FrameworkDemoTests
{
    private static string Coins(TestHost host) => host.Get("Canvas/TopBar/Coins/Value").GetComponent<Text>()!.text;

    [Fact]
    public void The_demo_switches_screens_pays_a_reward_walks_back_and_keeps_the_balance_after_a_restart()
    {
        // Loading by name needs the scene registered first; one registration serves both hosts.
        FrameworkDemo.Register();
        var dir = Path.Combine(Path.GetTempPath(), "gridfinder-tests", Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = TestHost.Create(dataDirectory: dir))
            {
                host.LoadScene(FrameworkDemo.Name);
                host.Step(2);
                var screens = ScreenManager.Instance!;
                Assert.Equal(("main", "100"), (screens.CurrentScreenId, Coins(host)));

                var backButton = host.Get("Canvas/TopBar/Back").GetComponent<CanvasGroup>()!;
                Assert.Equal(0f, backButton.alpha);
                host.Pointer.Click(host.Get("Canvas/Screens/main/Actions/Levels"));
                Assert.Equal("levels", screens.CurrentScreenId);
                // The click sound shows up as a named child of Managers, which is how the test
                // sees that it played.
                Assert.NotNull(host.Find("Managers/sound_button-click"));
                // The screen id changes at once, but the back button's alpha needs these frames to
                // reach 1.
                host.Step(30);
                Assert.Equal(1f, backButton.alpha);
                host.Pointer.Click(host.Get("Canvas/Screens/levels/Grid/Level 3"));
                host.Step(30);
                Assert.Equal("Level 3", host.Get("Canvas/Screens/game/Title").GetComponent<Text>()!.text);

                host.Pointer.Click(host.Get("Canvas/Screens/game/Win"));
                host.Step(30);
                var reward = PopupManager.Instance!.GetPopupById("reward")!;
                Assert.Equal(PopupState.Shown, reward.state);
                host.Pointer.Click(host.Get("Canvas/Popups/reward/Panel/Collect"));
                Assert.Equal(PopupState.Hidding, reward.state);
                // The reward of 30 is in the balance as soon as Collect is clicked, while the
                // counter stays at 100 until no coin is in flight.
                Assert.Equal(130, CurrencyManager.Instance!.GetAmount("coins"));
                Assert.True(CoinAnimationManager.Instance!.coinsInFlight > 0);
                Assert.Equal("100", Coins(host));
                host.StepUntil(() => CoinAnimationManager.Instance.coinsInFlight == 0, 240, "coins landed");
                Assert.Equal("130", Coins(host));

                host.Keys.Press(KeyCode.Escape);
                Assert.Equal("levels", screens.CurrentScreenId);
                host.Keys.Press(KeyCode.Escape);
                // An empty back stack shows that going back removed entries and did not push new
                // ones.
                Assert.Equal(("main", 0), (screens.CurrentScreenId, screens.backStack.Count));
                host.Step(30);
                Assert.Equal(0f, backButton.alpha);
            }
            // Read after the first host is disposed, when its saved data has to be on disk.
            var prefs = File.ReadAllText(Path.Combine(dir, "prefs.json"));
            foreach (var id in new[] { "currency", "sound", "puzzlepack" })
            {
                Assert.Contains($"Nimba.WS.Corvel/{id}.json", prefs);
            }
            using (var host = TestHost.Create(dataDirectory: dir))
            {
                host.LoadScene(FrameworkDemo.Name);
                host.Step(2);
                Assert.Equal("130", Coins(host));
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
