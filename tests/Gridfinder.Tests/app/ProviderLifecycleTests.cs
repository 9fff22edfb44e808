/*
 * Covers Provider's first-launch switches, its reload after a long spell in the background and the
 * reset that rebuilds the app. The constructor swaps the main, reset and home scenes for small
 * builders, loads main, then creates the Navigator and the Provider, and Dispose puts the saved
 * builders back. Tests recognise a reload by _mainLoads, which the main builder raises: 1 after
 * construction, 2 after one reload.
 */
using Gridfinder.App;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Scenes;
using Gridfinder.Shell;

namespace Gridfinder.Tests.App;

public sealed class ProviderLifecycleTests : IDisposable
{
    private sealed class OrderProbe : MonoBehaviour
    {
        /// <summary>
        /// Holds object names in the order of their destruction. The list is static and outlives a
        /// test, so the constructor clears it.
        /// </summary>
        public static readonly List<string> Destroyed = new();
        protected override void OnDestroy() => Destroyed.Add(name);
    }

    private readonly TestHost _host = TestHost.Create();
    private readonly Dictionary<string, Action<Scene>?> _saved = new();
    private int _mainLoads;

    public ProviderLifecycleTests()
    {
        OrderProbe.Destroyed.Clear();
        Replace(SceneNames.Main, _ =>
        {
            _mainLoads++;
            new GameObject("MainRoot");
        });
        Replace(SceneNames.ResetPage, _ => new GameObject("Reset").AddComponent<GameReset>());
        Replace(SceneNames.HomePage, _ => new GameObject("Home"));
        _host.LoadScene(SceneNames.Main);
        var nav = new GameObject("Navigator");
        // Kept inactive until both scene names are set, so that the Navigator doesn't wake without
        // them.
        nav.SetActive(false);
        var navigator = nav.AddComponent<Navigator>();
        navigator.rootScene = SceneNames.Main;
        navigator.homeScene = SceneNames.HomePage;
        nav.SetActive(true);
        new GameObject("Provider").AddComponent<Provider>();
    }

    private void Replace(string name, Action<Scene> builder)
    {
        // The old builder has to be read before Register replaces it. Null records that the name
        // had none, and Dispose then has nothing to put back.
        _saved[name] = SceneRegistry.TryGet(name, out var old) ? old : null;
        SceneRegistry.Register(name, builder);
    }

    public void Dispose()
    {
        PersistentObjects.DestroyAll();
        _host.Step(1);
        foreach (var (name, builder) in _saved)
        {
            if (builder is not null)
            {
                SceneRegistry.Register(name, builder);
            }
        }
        _host.Dispose();
    }

    [Fact]
    public void On_first_launch_sound_reads_on_and_vibration_off()
    {
        Assert.True(Provider.IsSoundOn());
        Assert.False(Provider.IsVibrationOn());
        var heard = new List<bool>();
        Provider.OnSoundChanged += heard.Add;
        Provider.SetSoundOn(false);
        // Removal works because two delegates for the same method on the same list compare equal.
        // The event is static, so a handler left on it would hear later tests too.
        Provider.OnSoundChanged -= heard.Add;
        Assert.False(Provider.IsSoundOn());
        Assert.Equal([false], heard);
    }

    // seconds in the background -> reloaded
    [Theory]
    [InlineData(180.0, false)]
    [InlineData(180.1, true)]
    public void A_return_after_more_than_180_seconds_reloads_through_the_reset_page(double away, bool reloads)
    {
        // Taken before the app goes to the background, because a reload must cancel the token that
        // was current until then.
        var lifetime = AppLifetime.Token;
        _host.SetMinimized(true);
        // The frame that reports the return is itself 1/60 s long.
        _host.Sleep(away - 1.0 / TestHost.FramesPerSecond);
        _host.SetMinimized(false);
        // At 60 frames a second this gives a reload 2.5 s to pass through the reset page and reach
        // main. The same wait shows that an absence of exactly 180 s triggers none.
        _host.Step(150);
        Assert.Equal(reloads, lifetime.IsCancellationRequested);
        Assert.Equal(reloads ? 2 : 1, _mainLoads);
    }

    [Fact]
    public void A_reset_destroys_kept_objects_newest_first_and_starts_main_again()
    {
        foreach (var n in new[] { "First", "Second" })
        {
            var go = new GameObject(n);
            go.AddComponent<OrderProbe>();
            PersistentObjects.KeepAlive(go);
        }
        Provider.Instance!.ReloadApp(false);
        _host.StepUntil(() => _mainLoads == 2, 200, "main loaded again");

        // First was kept before Second, so the reverse order here proves that the newest goes
        // first.
        Assert.Equal(["Second", "First"], OrderProbe.Destroyed);
        Assert.Equal(0, PersistentObjects.Count);
        // The replaced main scene creates no Provider, so once the old one is destroyed there is
        // no instance.
        Assert.Null(Provider.Instance);
        Assert.Equal(SceneNames.Main, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void This_platform_hands_out_no_review_prompt()
    {
        Assert.Null(Provider.GetReviewPrompt());
    }
}
