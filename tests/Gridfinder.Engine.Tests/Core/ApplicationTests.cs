/*
 * Checks the Application calls and the window events that a host passes on to the engine. URLs are
 * judged both by OpenURL's result and by what the backend recorded, and simulated minimise and
 * focus changes are followed into a behaviour's callbacks and the saved preferences.
 */
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;

namespace Gridfinder.Engine.Tests.Core;

public sealed class ApplicationTests : IDisposable
{
    private readonly TestHost _host = TestHost.Create();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("https://example.org/terms", true)]
    [InlineData("mailto:support@example.org?subject=Hello%20there", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.org/\nrm -rf", false)]
    [InlineData("not a url", false)]
    public void Only_web_and_mail_addresses_are_opened(string url, bool opened)
    {
        if (!opened)
        {
            _host.Log.Expect("[Application] Refusing to open");
        }
        Assert.Equal(opened, Application.OpenURL(url));
        Assert.Equal(opened, _host.Backend.OpenedUrls.Contains(url));
    }

    /// <summary>
    /// Writes both kinds of callback into one list, so their relative order can be checked too.
    /// </summary>
    private sealed class PauseProbe : MonoBehaviour
    {
        public readonly List<string> seen = new();
        protected internal override void OnApplicationPause(bool paused) => seen.Add(paused ? "pause" : "resume");
        protected internal override void OnApplicationFocus(bool focused) => seen.Add(focused ? "focus" : "blur");
    }

    [Fact]
    public void Minimising_pauses_and_saves_and_focus_changes_reach_behaviours()
    {
        var probe = new GameObject("P").AddComponent<PauseProbe>();
        Gridfinder.Engine.Storage.Prefs.SetInt("k", 3);
        // No save is requested by the test, yet prefs.json must exist as soon as the host is
        // minimised.
        _host.SetMinimized(true);
        Assert.True(File.Exists(Path.Combine(_host.DataDirectory, "prefs.json")));
        _host.SetMinimized(false);
        _host.SetFocused(false);
        Assert.Equal(["pause", "resume", "blur"], probe.seen);
    }

    [Fact]
    public void Quit_ends_the_loop_after_the_frame()
    {
        // No frame is stepped here: Quit has to raise the loop's flag and return to its caller.
        Application.Quit();
        Assert.True(_host.Loop.QuitRequested);
    }
}
