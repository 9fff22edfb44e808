/*
 * Checks when the overlay panels and the toast appear, how long they must stay and when they are
 * gone. The static show calls load a panel's scene on demand, so tests step two frames before
 * reading Instance and then advance simulated time around each limit. The constructor supplies an
 * empty active page and a Provider, and Dispose clears the persistent objects, since panels are
 * reached through static instances.
 */
using Gridfinder.App;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.UI;
using Gridfinder.Scenes;
using Gridfinder.Shell;

namespace Gridfinder.Tests.Shell;

public sealed class PanelTests : IDisposable
{
    private readonly TestHost _host = TestHost.Create();

    public PanelTests()
    {
        PanelScenes.Register();
        SceneRegistry.Register("PanelTestPage", _ => { });
        _host.LoadScene("PanelTestPage");
        new GameObject("Provider").AddComponent<Provider>();
    }

    public void Dispose()
    {
        PersistentObjects.DestroyAll();
        _host.Step(1);
        _host.Dispose();
    }

    [Fact]
    public void The_first_fader_show_loads_its_scene_and_shows_when_loaded()
    {
        Assert.Null(PopupFaderPanel.Instance);
        PopupFaderPanel.ShowPanel();
        // Repeats the request before the scene has loaded, so asking again during the load is
        // covered too.
        PopupFaderPanel.ShowPanel();
        _host.Step(2);
        Assert.NotNull(SceneManager.GetSceneByName(SceneNames.PopupBackgroundPanel));
        Assert.True(PopupFaderPanel.Instance!.IsShown());
        _host.Advance(0.35);
        Assert.Equal(1f, PopupFaderPanel.Instance.canvasGroup!.alpha, 3);
    }

    [Fact]
    public void A_fader_hidden_right_after_showing_waits_its_minimum_then_fades_out_in_its_duration()
    {
        PopupFaderPanel.ShowPanel();
        _host.Step(2);
        var fader = PopupFaderPanel.Instance!;
        _host.Advance(0.05);
        fader.Hide();
        // About 0.09 s after appearing, the fader must still be visible although it was told to
        // hide. The next 0.03 s lets the minimum run out and 0.35 s covers the fade.
        _host.Advance(0.04);
        Assert.True(fader.canvasGroup!.alpha > 0.1f);
        _host.Advance(0.03 + 0.35);
        Assert.False(fader.IsShown());
    }

    [Fact]
    public void The_connection_lost_panel_shows_at_full_opacity_at_once_and_stays_a_second()
    {
        ConnectionLostPanel.ShowPanel();
        _host.Step(2);
        var panel = ConnectionLostPanel.Instance!;
        // No time has been advanced since the panel appeared, so full opacity here means that it
        // does not fade in.
        Assert.Equal(1f, panel.canvasGroup!.alpha);
        panel.Hide();
        _host.Advance(0.9);
        Assert.True(panel.IsShown());
        Assert.Equal(1f, panel.canvasGroup.alpha);
        _host.Advance(0.2 + 0.4);
        Assert.False(panel.IsShown());
    }

    [Fact]
    public void The_loading_panel_hidden_after_a_fifth_of_a_second_waits_half_a_second_before_fading()
    {
        LoadingPanel.Show(LoadingPanelType.Searching);
        _host.Step(2);
        var panel = LoadingPanel.Instance!;
        Assert.True(panel._searchingPanel!.activeSelf);
        Assert.False(panel._loadingPanel!.activeSelf);
        _host.Advance(0.2);
        LoadingPanel.HidePanel();
        // This is 0.45 s after the hide request but 0.65 s after showing. Full opacity at this
        // point shows that the half second counts from the request.
        _host.Advance(0.45);
        Assert.True(panel.IsShown());
        Assert.Equal(1f, panel.canvasGroup!.alpha, 3);
        _host.Advance(0.1 + 0.4);
        Assert.False(panel.IsShown());
    }

    [Fact]
    public void A_second_toast_replaces_the_text_and_the_toast_leaves_when_the_first_would()
    {
        var controllerObject = new GameObject("Toasts", typeof(RectTransform));
        var template = new GameObject("Toast", typeof(RectTransform));
        template.SetActive(false);
        var view = template.AddComponent<ToastView>();
        view.canvasGroup = template.AddComponent<CanvasGroup>();
        view.messageText = new GameObject("Text", typeof(RectTransform)).AddComponent<Text>();
        view.messageText.transform.SetParent(template.transform, false);
        var controller = controllerObject.AddComponent<ToastController>();
        controller.viewTemplate = view;

        ToastController.Show("first one", 0, 0);
        _host.Advance(1.0);
        ToastController.Show("second one", 0, 0);
        var shown = controller.view!;
        // The view shows messages in capitals, whatever case the caller used.
        Assert.Equal("SECOND ONE", shown.messageText!.text);
        // Now 3.2 s after the first toast and 2.2 s after the second. The view is gone at 3.4 s,
        // so the second call changed the text without restarting the timer.
        _host.Advance(2.2);
        Assert.True(shown.gameObject.activeSelf);
        _host.Advance(0.2);
        Assert.False(shown.gameObject.activeSelf);
    }
}
