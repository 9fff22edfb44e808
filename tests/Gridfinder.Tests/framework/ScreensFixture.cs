/*
 * Builds the canvas, screens and popups that the navigation tests share. The constructor assembles
 * the whole tree while Awake is deferred, and tests then work through the two managers or fetch a
 * single screen or popup by its id.
 */
using Corvel;
using Gridfinder.Engine.Core;

namespace Gridfinder.Tests.Framework;

/// <summary>
/// A 540x960 canvas with the screens "main", "levels" and "game" (swiping over 0.5 s unless told otherwise) and the
/// popups "first", "second", "locked" (the back key may not close it) and "zoom", each fading over 0.2 s.
/// </summary>
internal sealed class ScreensFixture
{
    public ScreensFixture(bool animate = true, TransitionAnimationType transition = TransitionAnimationType.Swipe)
    {
        // The scope covers the whole tree, so the managers wake only once their lists are filled
        // and each screen and popup has its settings.
        using (EngineObject.DeferAwake())
        {
            var canvas = new GameObject("Canvas", typeof(RectTransform)).EnsureRectTransform();
            canvas.sizeDelta = new(540, 960);
            Screens = canvas.gameObject.AddComponent<ScreenManager>();
            foreach (var id in new[] { "main", "levels", "game" })
            {
                var screen = Child(canvas, id).gameObject.AddComponent<Corvel.Screen>();
                screen.id = id;
                // The two transitions are separate objects, so a test can change one direction and
                // leave the other as it is.
                foreach (var info in new[] { screen.showTransition, screen.hideTransition })
                {
                    info.animate = animate;
                    info.animationType = transition;
                    info.animationDuration = 0.5f;
                    // Linear motion keeps expected positions simple: half the time is half the
                    // width, 270 of 540.
                    info.animationStyle = UIAnimationStyle.Linear;
                }
                Screens.screens.Add(screen);
            }
            var layer = Child(canvas, "Popups");
            Popups = layer.gameObject.AddComponent<PopupManager>();
            foreach (var id in new[] { "first", "second", "locked", "zoom" })
            {
                var popup = Child(layer, id).gameObject.AddComponent<Popup>();
                popup.animDuration = 0.2f;
                popup.canAndroidBackClosePopup = id != "locked";
                if (id == "zoom")
                {
                    popup.animType = PopupAnimType.Zoom;
                    popup.animCurve = UICurve.Linear;
                    popup.animContainer = Child(popup.GetRect(), "Panel");
                }
                Popups.popupInfos.Add(new PopupInfo { popupId = id, popup = popup });
            }
        }
    }

    public ScreenManager Screens { get; }
    public PopupManager Popups { get; }

    /// <summary>
    /// First throws for an unknown id, so a mistyped name fails here.
    /// </summary>
    public Corvel.Screen Screen(string id) => Screens.screens.First(s => s.id == id);

    /// <summary>
    /// The exclamation mark checks nothing at run time; the id must be one registered above.
    /// </summary>
    public Popup Popup(string id) => Popups.GetPopupById(id)!;

    private static RectTransform Child(RectTransform parent, string name)
    {
        var rect = new GameObject(name, typeof(RectTransform)).EnsureRectTransform();
        rect.SetParent(parent, false);
        // Filling the parent gives each screen the canvas width of 540, which is the distance its
        // swipe covers.
        rect.Stretch();
        return rect;
    }
}
