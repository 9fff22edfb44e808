/*
 * Builds ready-to-play animations for an element and offers lookups that play, pause or stop those
 * already on it. The typed factories go through Create or CreateColor, which ask GetOrCreate for a
 * component and then fill in its ends and duration. They do not start it: the caller sets extras
 * such as style or a callback on the result, then calls Play. SwapText shows the full path,
 * chaining two colour fades through the finish callback.
 */
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;
using EngineColor = Gridfinder.Engine.Core.Color;

namespace Corvel;

public sealed partial class UIAnimation
{
    /// <summary>
    /// The overloads that take a from value start there, wherever the element is when Play runs.
    /// </summary>
    public static UIAnimation PositionX(RectTransform rect, float from, float to, float duration) => Create(UIAnimationType.PositionX, rect.gameObject, false, from, to, duration);
    /// <summary>
    /// Without a from value the start is read from the element when Play runs, not when the factory
    /// is called. The 0 only fills the parameter.
    /// </summary>
    public static UIAnimation PositionX(RectTransform rect, float to, float duration) => Create(UIAnimationType.PositionX, rect.gameObject, true, 0, to, duration);
    public static UIAnimation PositionY(RectTransform rect, float from, float to, float duration) => Create(UIAnimationType.PositionY, rect.gameObject, false, from, to, duration);
    public static UIAnimation PositionY(RectTransform rect, float to, float duration) => Create(UIAnimationType.PositionY, rect.gameObject, true, 0, to, duration);
    public static UIAnimation ScaleX(RectTransform rect, float from, float to, float duration) => Create(UIAnimationType.ScaleX, rect.gameObject, false, from, to, duration);
    public static UIAnimation ScaleX(RectTransform rect, float to, float duration) => Create(UIAnimationType.ScaleX, rect.gameObject, true, 0, to, duration);
    public static UIAnimation ScaleY(RectTransform rect, float from, float to, float duration) => Create(UIAnimationType.ScaleY, rect.gameObject, false, from, to, duration);
    public static UIAnimation ScaleY(RectTransform rect, float to, float duration) => Create(UIAnimationType.ScaleY, rect.gameObject, true, 0, to, duration);
    public static UIAnimation RotationZ(RectTransform rect, float from, float to, float duration) => Create(UIAnimationType.RotationZ, rect.gameObject, false, from, to, duration);
    public static UIAnimation RotationZ(RectTransform rect, float to, float duration) => Create(UIAnimationType.RotationZ, rect.gameObject, true, 0, to, duration);
    public static UIAnimation Width(RectTransform rect, float from, float to, float duration) => Create(UIAnimationType.Width, rect.gameObject, false, from, to, duration);
    public static UIAnimation Width(RectTransform rect, float to, float duration) => Create(UIAnimationType.Width, rect.gameObject, true, 0, to, duration);
    public static UIAnimation Height(RectTransform rect, float from, float to, float duration) => Create(UIAnimationType.Height, rect.gameObject, false, from, to, duration);
    public static UIAnimation Height(RectTransform rect, float to, float duration) => Create(UIAnimationType.Height, rect.gameObject, true, 0, to, duration);
    public static UIAnimation Alpha(CanvasGroup group, float from, float to, float duration) => Create(UIAnimationType.Alpha, group.gameObject, false, from, to, duration);
    /// <summary>
    /// The group's own object gets the animation, so Play finds the group there through
    /// GetComponent.
    /// </summary>
    public static UIAnimation Alpha(CanvasGroup group, float to, float duration) => Create(UIAnimationType.Alpha, group.gameObject, true, 0, to, duration);

    /// <summary>Fades an element, giving it a canvas group first when it has none.</summary>
    public static UIAnimation Alpha(GameObject element, float from, float to, float duration) => Create(UIAnimationType.Alpha, WithGroup(element), false, from, to, duration);
    /// <summary>
    /// The group has to exist before Play, which logs an error and does nothing for an Alpha
    /// animation without one.
    /// </summary>
    public static UIAnimation Alpha(GameObject element, float to, float duration) => Create(UIAnimationType.Alpha, WithGroup(element), true, 0, to, duration);

    public static UIAnimation Color(Graphic graphic, EngineColor from, EngineColor to, float duration) => CreateColor(graphic.gameObject, false, from, to, duration);

    /// <summary>
    /// White only fills the parameter: with fromCurrent set, CreateColor ignores it and Play reads
    /// the graphic's colour.
    /// </summary>
    public static UIAnimation Color(Graphic graphic, EngineColor to, float duration) => CreateColor(graphic.gameObject, true, EngineColor.white, to, duration);

    public static UIAnimation Create(UIAnimationType type, GameObject element, bool fromCurrent, float from, float to, float duration)
    {
        // A reused component keeps what is not assigned below, including style, curve, loop type,
        // delay, id and callback. A caller that needs other values must set them on the result.
        var anim = GetOrCreate(element, type);
        anim.fromCurrent = fromCurrent;
        anim.fromValue = fromCurrent ? 0 : from;
        anim.toValue = to;
        anim.duration = duration;
        // This only takes effect with loop type None; a looping animation stays until something
        // stops it.
        anim.destroyOnFinish = true;
        return anim;
    }

    public static UIAnimation CreateColor(GameObject element, bool fromCurrent, EngineColor from, EngineColor to, float duration)
    {
        var anim = GetOrCreate(element, UIAnimationType.Color);
        anim.fromCurrent = fromCurrent;
        // When the start is to be read from the element, fromColor is left alone because Play
        // overwrites it.
        if (!fromCurrent)
        {
            anim.fromColor = from;
        }
        anim.toColor = to;
        anim.duration = duration;
        anim.destroyOnFinish = true;
        return anim;
    }

    /// <summary>
    /// Returns the first live animation of the type, playing or paused, so that two of them do not
    /// write the same property in turn. Adds a new component when there is none.
    /// </summary>
    public static UIAnimation GetOrCreate(GameObject element, UIAnimationType type)
    {
        foreach (var anim in element.GetComponents<UIAnimation>())
        {
            // A stopped component is on its way to being destroyed, though GetComponents can still
            // return it. Reusing it would lose the new animation along with it.
            if (anim.type == type && !anim._isStopped)
            {
                return anim;
            }
        }
        var created = element.AddComponent<UIAnimation>();
        created.type = type;
        return created;
    }

    /// <summary>
    /// Gives the first match in component order, or null when the element has no animation of that
    /// type. It does not look at whether the animation is playing or stopped.
    /// </summary>
    public static UIAnimation? GetAnimation(GameObject element, UIAnimationType type) =>
        element.GetComponents<UIAnimation>().FirstOrDefault(a => a.type == type);

    /// <summary>
    /// Ids are compared by exact characters, case included. Several animations may share an id, and
    /// the result is empty when none match.
    /// </summary>
    public static List<UIAnimation> GetAnimationsById(GameObject element, string id) =>
        element.GetComponents<UIAnimation>().Where(a => string.Equals(a.id, id, StringComparison.Ordinal)).ToList();

    public static void PlayById(GameObject element, string id)
    {
        // The matches were copied into a list first, so components added while Play runs do not
        // disturb the loop.
        foreach (var anim in GetAnimationsById(element, id))
        {
            anim.Play();
        }
    }

    public static void PauseById(GameObject element, string id)
    {
        foreach (var anim in GetAnimationsById(element, id))
        {
            anim._isPlaying = false;
        }
    }

    /// <summary>
    /// Stops each animation where it stands: the properties keep their present values and no finish
    /// callback runs, since Stop does not call it.
    /// </summary>
    public static void StopAll(GameObject element)
    {
        foreach (var anim in element.GetComponents<UIAnimation>())
        {
            anim.Stop();
        }
    }

    /// <summary>Cross-fades a text to new content: out over half the time, swap, back in over the other half.</summary>
    public static void SwapText(Text text, string newText, float duration)
    {
        // Full opacity is forced here, so a swap begun while the text is half faded still ends
        // opaque instead of keeping the partial alpha.
        var opaque = text.color.WithAlpha(1);
        // Each fade gets half the time: a duration of 0.4 gives 0.2 out and 0.2 in. If a colour
        // animation is already live on the text, this takes it over.
        var fadeOut = Color(text, opaque, opaque.WithAlpha(0), duration / 2);
        fadeOut.style = UIAnimationStyle.EaseOut;
        // Assigning replaces the callback of a fade that was taken over, so when swaps overlap
        // during the fade-out only the latest text is shown.
        fadeOut.OnAnimationFinished = _ =>
        {
            text.text = newText;
            // The finished fade-out is already stopped, so this is a fresh component and not a take-over of it.
            var fadeIn = Color(text, opaque.WithAlpha(0), opaque, duration / 2);
            fadeIn.style = UIAnimationStyle.EaseOut;
            fadeIn.OnAnimationFinished = null;
            fadeIn.Play();
        };
        fadeOut.Play();
    }

    /// <summary>
    /// Adds the group only when it is missing and hands the same element back, so the call can sit
    /// inside a Create argument list.
    /// </summary>
    private static GameObject WithGroup(GameObject element)
    {
        if (element.GetComponent<CanvasGroup>() is null)
        {
            element.AddComponent<CanvasGroup>();
        }
        return element;
    }
}
