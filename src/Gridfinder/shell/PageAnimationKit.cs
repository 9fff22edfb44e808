using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Gridfinder.Shell;

/// <summary>Gives a page or popup scene its in- and out-animation; the navigator plays them as it comes and goes.</summary>
/// <remarks>The animation sits on the scene's root canvas, where the navigator looks for it.</remarks>
public static class PageAnimationKit
{
    /// <summary>The page fades in from faint while <paramref name="popItems"/> pop up from nothing.</summary>
    public static Animation_2 FadeAndPop(UiNode canvas, params Transform[] popItems) =>
        canvas.Go.AddComponent<Animation_2>().Also(a =>
        {
            a.canvasGroup = Group(canvas);
            a.popItems.AddRange(popItems);
        });

    /// <summary>The page fades while <paramref name="moving"/> slides in from the right and out to the left.</summary>
    public static Animation_1 Slide(UiNode canvas, Transform moving) =>
        canvas.Go.AddComponent<Animation_1>().Also(a =>
        {
            a.canvasGroup = Group(canvas);
            a.movingTransform = moving;
        });

    /// <summary>The popup's <paramref name="card"/> grows into place and shrinks away.</summary>
    public static PopupAnimation_1 PopupPop(UiNode canvas, Transform card) =>
        canvas.Go.AddComponent<PopupAnimation_1>().Also(a => a.popItems.Add(card));

    private static CanvasGroup Group(UiNode canvas) => canvas.Go.GetComponent<CanvasGroup>() ?? canvas.Go.AddComponent<CanvasGroup>();

    private static T Also<T>(this T value, Action<T> configure)
    {
        configure(value);
        return value;
    }
}
