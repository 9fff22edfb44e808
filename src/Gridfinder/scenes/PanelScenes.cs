/*
 * Builds three full-screen overlays, each registered as a scene of its own. Each builder starts
 * from Overlay, which gives a canvas at a chosen sorting order and a transparent canvas group,
 * adds its content, and passes the canvas and group to the panel component that controls them. The
 * sorting orders decide what covers what: the popup fader at 40, the loading panel at 90 and the
 * connection-lost panel at 95. Spinner is shared with the shell's start-up screen.
 */
using Gridfinder.App;
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;
using Gridfinder.Shell;

namespace Gridfinder.Scenes;

/// <summary>The overlay panels above every page: the popup fader, the loading panel and the connection-lost panel.</summary>
public static class PanelScenes
{
    public static void Register()
    {
        SceneRegistry.Register(SceneNames.PopupBackgroundPanel, BuildFader);
        SceneRegistry.Register(SceneNames.LoadingPanel, BuildLoading);
        SceneRegistry.Register(ConnectionLostPanel.SceneName, BuildConnectionLost);
        PopupFaderPanel.Install();
    }

    /// <summary>
    /// The group starts at alpha 0, so a freshly built overlay is invisible until its panel
    /// component raises it.
    /// </summary>
    private static (UiNode Root, Canvas Canvas, CanvasGroup Group) Overlay(string name, int sortingOrder)
    {
        var root = Ui.Canvas(name, sortingOrder);
        root.With<CanvasGroup>(out var group, g => g.alpha = 0f);
        return (root, root.Get<Canvas>(), group);
    }

    public static void BuildFader(Scene scene)
    {
        // Order 40 puts the dimmer under the quit popup, whose canvas uses 50.
        var (root, canvas, group) = Overlay("PopupBackgroundPanel", 40);
        // The dimmer also swallows taps meant for the page underneath.
        Ui.Node("Dim", root).Fill().Image(Palette.Overlay);
        root.With<PopupFaderPanel>(p =>
        {
            p.canvas = canvas;
            p.canvasGroup = group;
        });
    }

    public static void BuildLoading(Scene scene)
    {
        var (root, canvas, group) = Overlay("LoadingPanel", 90);
        Ui.Node("Background", root).Fill().Sprite(Sprites.Background, Color.white, raycastTarget: true);
        var loading = Face(root, "Loading", "loading");
        var searching = Face(root, "Searching", "searching");
        // Both faces fill the same area, so only one may be active at a time; the panel starts on
        // the loading one.
        searching.Go.SetActive(false);
        root.With<LoadingPanel>(p =>
        {
            p.canvas = canvas;
            p.canvasGroup = group;
            p._loadingPanel = loading.Go;
            p._searchingPanel = searching.Go;
        });
    }

    /// <summary>
    /// Builds one face, a spinner over a localized caption, under a single node, so that switching
    /// that node switches both.
    /// </summary>
    private static UiNode Face(UiNode root, string name, string key)
    {
        var face = Ui.Node(name, root).Fill();
        Spinner(Ui.Node("Spinner", face).Anchor(Pin.Center, 160f, 160f, 0f, 60f));
        Ui.Node("Label", face).Anchor(Pin.Center, 800f, 90f, 0f, -110f).Text("", TypeScale.Heading, Palette.TextDark).Localized(key);
        return face;
    }

    /// <summary>A ring of dots whose brightness runs round, the loading indicator used across the shell.</summary>
    public static void Spinner(UiNode node, int dots = 8, float radius = 62f, float dot = 30f)
    {
        for (var i = 0; i < dots; i++)
        {
            // Sine gives X and cosine gives Y, so dot 0 sits at the top and the rest follow
            // clockwise. With 8 dots the step is 45 degrees, and dot 2 lands at the right, at (62,
            // 0).
            var angle = i * MathF.Tau / dots;
            var d = Ui.Node($"Dot {i}", node).Anchor(Pin.Center, dot, dot, MathF.Sin(angle) * radius, MathF.Cos(angle) * radius)
                .Sprite(Sprites.Circle, Palette.Primary);
            var image = d.Get<Image>();
            image.color = Palette.Primary.WithAlpha(0.25f);
            // Each dot fades from 0.25 to 1 and back in one second, without end, and starts 0.1
            // seconds after the one before it. That lag is what makes the brightness travel; with
            // 8 dots the last starts after 0.7 seconds.
            image.TweenFade(1f, 0.5f).SetDelay(i * 0.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    public static void BuildConnectionLost(Scene scene)
    {
        var (root, canvas, group) = Overlay("ConnectionLostPanel", 95);
        Ui.Node("Dim", root).Fill().Image(Palette.Overlay);
        var card = Ui.Node("Card", root).Anchor(Pin.Center, 820f, 420f).Panel();
        Ui.Node("Title", card).Anchor(Stretch.Top, 90f, 60f).Text("", TypeScale.Heading, Palette.TextDark).Localized("connection_lost");
        Ui.Node("Body", card).Anchor(Stretch.Top, 160f, 170f).Text("", TypeScale.Body, Palette.TextMuted, bold: false).Localized("connection_lost_body");
        root.With<ConnectionLostPanel>(p =>
        {
            p.canvas = canvas;
            p.canvasGroup = group;
        });
    }
}
