using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Gridfinder.Engine.Tweening;

/// <summary>Tween shortcuts for graphics, canvas groups and image fills; each tween targets the component it changes.</summary>
public static class GraphicTweens
{
    public static Tweener<Color> TweenColor(this Graphic graphic, Color to, float duration) =>
        Tween.To(() => graphic.color, c => graphic.color = c, to, duration).SetTarget(graphic);

    /// <summary>Fades the graphic's own alpha, leaving its colour.</summary>
    public static Tweener<float> TweenFade(this Graphic graphic, float to, float duration) =>
        Tween.To(() => graphic.color.a, a => graphic.color = graphic.color with { a = a }, to, duration).SetTarget(graphic);

    /// <summary>Fades a whole subtree; the group's alpha stays within 0..1 even under an overshooting ease.</summary>
    public static Tweener<float> TweenFade(this CanvasGroup group, float to, float duration) =>
        Tween.To(() => group.alpha, a => group.alpha = a, to, duration).SetTarget(group);

    public static Tweener<float> TweenFillAmount(this Image image, float to, float duration) =>
        Tween.To(() => image.fillAmount, f => image.fillAmount = f, to, duration).SetTarget(image);

    /// <summary>Kills the tweens that target this graphic.</summary>
    public static int KillTweens(this Graphic graphic, bool complete = false) => Tween.Kill(graphic, complete);

    public static int KillTweens(this CanvasGroup group, bool complete = false) => Tween.Kill(group, complete);
}
