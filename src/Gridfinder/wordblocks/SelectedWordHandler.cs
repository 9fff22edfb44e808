using System.Collections;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel.WordBlocks;

/// <summary>The letters being dragged, above the board; it shakes and fades when they spell nothing.</summary>
public sealed class SelectedWordHandler : MonoBehaviour
{
    public CanvasGroup? container;
    public Text? selectedLettersText;
    public float shakeForce = 10;
    public float shakeAmount = 3;
    public float shakeAnimDuration = 0.5f;
    public float fadeAnimDuration = 0.5f;

    public void Initialize()
    {
        container!.alpha = 0;
        container.gameObject.SetActive(true);
    }

    public void Show(string text)
    {
        StopAllCoroutines();
        UIAnimation.StopAll(container!.gameObject);
        container.alpha = 1;
        ((RectTransform)container.transform).anchoredPosition = System.Numerics.Vector2.Zero;
        selectedLettersText!.text = text;
    }

    public void PlayInvalid() => StartCoroutine(Invalid());

    public void FadeOut() => UIAnimation.Alpha(container!, 0, fadeAnimDuration).Play();

    public void Reset()
    {
        UIAnimation.StopAll(container!.gameObject);
        container.alpha = 0;
    }

    private IEnumerator Invalid()
    {
        var rect = (RectTransform)container!.transform;
        for (var i = 0; i < shakeAmount; i++)
        {
            UIAnimation.PositionX(rect, i % 2 == 0 ? -shakeForce : shakeForce, shakeAnimDuration).Play();
            yield return new WaitForSeconds(shakeAnimDuration);
        }
        UIAnimation.PositionX(rect, 0, shakeAnimDuration).Play();
        yield return new WaitForSeconds(shakeAnimDuration);
        FadeOut();
    }
}
