/*
 * Shows the letters picked so far and plays the reaction once a word is submitted. Show puts the
 * display back into a clean visible state whatever effect was running, so it can be called at any
 * moment. PlaySuccess and FlyTo both work on a throwaway copy from FloatingCopy, which also makes
 * the real label transparent until the next Show. Shake moves the display itself and ends in Hide.
 */
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Layout;
using EngineColor = Gridfinder.Engine.Core.Color;

namespace Corvel.WordConnect;

/// <summary>The word being spelled, on a plate above the wheel, and the effect that answers a submitted word.</summary>
public sealed class SelectedLetters : UIComponentBase
{
    public const float FadeDuration = 0.25f;

    public RectTransform? container;
    public Image? backgroundImage;
    public Text? selectedLettersText;

    /// <summary>
    /// Earlier effects are stopped before the values are reset; otherwise a fade begun by Hide
    /// could carry on and take the new word's alpha back to 0. Setting X to 0 undoes any sideways
    /// offset left by an interrupted cue.
    /// </summary>
    public void Show(string text, EngineColor color)
    {
        if (container)
        {
            InvalidCue.Stop(container!);
            UIAnimation.StopAll(container!.gameObject);
            var group = container.GetComponent<CanvasGroup>() ?? container.AddComponent<CanvasGroup>();
            group.alpha = 1;
            container.gameObject.SetActive(true);
            container.anchoredPosition = container.anchoredPosition with { X = 0 };
        }
        if (backgroundImage)
        {
            // A fade from FadeBackground may still be running and would overwrite the colour
            // assigned next.
            UIAnimation.StopAll(backgroundImage!.gameObject);
            backgroundImage.color = color;
        }
        if (selectedLettersText)
        {
            // FloatingCopy leaves this label at alpha 0, so without this the next word would be
            // invisible.
            selectedLettersText!.color = selectedLettersText.color.WithAlpha(1);
            selectedLettersText.text = text;
        }
    }

    /// <summary>
    /// Only fades the container and leaves it active; Show restores the alpha.
    /// </summary>
    public void Hide()
    {
        if (container)
        {
            UIAnimation.Alpha(container!.gameObject, 0, FadeDuration).Play();
        }
    }

    public void FadeBackground()
    {
        if (backgroundImage)
        {
            var from = backgroundImage!.color;
            UIAnimation.Color(backgroundImage, from, from.WithAlpha(0), FadeDuration).Play();
        }
    }

    public void PlaySuccess()
    {
        if (FloatingCopy() is not { } copy)
        {
            return;
        }
        var color = UIAnimation.Color(copy, copy.color, copy.color.WithAlpha(0), FadeDuration);
        color.style = UIAnimationStyle.EaseOut;
        color.Play();
        var rect = copy.rectTransform;
        var rise = UIAnimation.PositionY(rect, rect.anchoredPosition.Y, rect.anchoredPosition.Y + 100, FadeDuration);
        rise.style = UIAnimationStyle.EaseOut;
        // The fade and the rise last equally long, so destroying the copy when the rise ends does
        // not cut the fade short.
        rise.OnAnimationFinished = Destroy;
        rise.Play();
    }

    public void FlyTo(RectTransform target)
    {
        if (FloatingCopy() is not { } copy)
        {
            return;
        }
        var color = UIAnimation.Color(copy, copy.color, copy.color.WithAlpha(0), FadeDuration);
        color.style = UIAnimationStyle.EaseIn;
        color.Play();
        var rect = copy.rectTransform;
        // The target is converted into this display's space because the copy is parented here, not
        // beside the target.
        var to = Utils.SwitchToRect(target, GetRect());
        var x = UIAnimation.PositionX(rect, to.X, FadeDuration);
        x.style = UIAnimationStyle.EaseOut;
        // Only one of the five parallel animations destroys the copy, so that happens once; all
        // share FadeDuration, so none needs it longer.
        x.OnAnimationFinished = Destroy;
        x.Play();
        var y = UIAnimation.PositionY(rect, to.Y, FadeDuration);
        y.style = UIAnimationStyle.EaseOut;
        y.Play();
        foreach (var scale in new[] { UIAnimation.ScaleX(rect, 0.2f, FadeDuration), UIAnimation.ScaleY(rect, 0.2f, FadeDuration) })
        {
            scale.style = UIAnimationStyle.EaseIn;
            scale.Play();
        }
    }

    /// <summary>The answer to a word that is not one: the suite's shared error cue, then the display hides.</summary>
    public void Shake()
    {
        if (container)
        {
            // Hide is handed over as a callback rather than called here, so that the fade does not
            // start together with the cue.
            InvalidCue.Play(container!, backgroundImage, Hide);
        }
    }

    // The copy floats away on its own while the display is already free for the next word; faded copies are destroyed.
    private Text? FloatingCopy()
    {
        if (!selectedLettersText)
        {
            return null;
        }
        var source = selectedLettersText!;
        var copyObject = Instantiate(source.gameObject, transform, false);
        copyObject.name = "floating_text";
        var copy = copyObject.GetComponent<Text>()!;
        var rect = copy.rectTransform;
        // Centred in the display, so its anchored position is the point that positions in the display's space name.
        rect.anchorMin = rect.anchorMax = rect.pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        rect.sizeDelta = source.rectTransform.rect.size;
        rect.anchoredPosition = Utils.SwitchToRect(source.rectTransform, GetRect());
        var fitter = copyObject.AddComponent<ContentSizeFitter>();
        fitter.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        // Must follow the cloning: the copy takes its colour from the label, and the callers start
        // their fades from that colour, so hiding the label first would make the copy invisible
        // too.
        source.color = source.color.WithAlpha(0);
        return copy;
    }

    private static void Destroy(GameObject copy) => EngineObject.Destroy(copy);
}
