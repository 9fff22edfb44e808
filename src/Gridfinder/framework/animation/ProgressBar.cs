/*
 * Turns a progress fraction into the width of a bar, at once through SetProgress or over time
 * through AnimateProgress. Both take widths from GetBarWidth and do nothing while no bar is
 * assigned.
 */
using System.Globalization;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;

namespace Corvel;

/// <summary>A bar whose width goes from <see cref="minSize"/> to <see cref="maxSize"/> with progress.</summary>
public sealed class ProgressBar : UIComponentBase
{
    public RectTransform? bar;
    public float minSize = 60;
    public float maxSize = 60;

    /// <summary>
    /// Linear and not clamped: with sizes 60 and 200, 0.5 gives 130 and 1.5 gives 270.
    /// </summary>
    public float GetBarWidth(float p) => minSize + (maxSize - minSize) * p;

    public void SetProgress(float p)
    {
        if (bar)
        {
            bar!.sizeDelta = bar.sizeDelta with { X = GetBarWidth(p) };
        }
    }

    public void AnimateProgress(float fromP, float toP, float duration, float delay)
    {
        if (!bar)
        {
            return;
        }
        UIAnimation.StopAll(bar!.gameObject);
        var fromWidth = GetBarWidth(fromP);
        var toWidth = GetBarWidth(toP);
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "[Anim] Bar fromProgress:{0}, toProgress:{1}, fromBarWidth:{2}, toBarWidth:{3}", fromP, toP, fromWidth, toWidth));
        // Applied before the animation is played, so the bar already shows its starting width
        // while the delay runs.
        bar.sizeDelta = bar.sizeDelta with { X = fromWidth };
        var anim = UIAnimation.Width(bar, fromWidth, toWidth, duration);
        anim.startDelay = delay;
        anim.Play();
    }
}
