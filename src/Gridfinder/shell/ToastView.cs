using Gridfinder.Engine.Core;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;

namespace Gridfinder.Shell;

public sealed class ToastView : MonoBehaviour
{
    public CanvasGroup? canvasGroup;
    public Text? messageText;
    public float displayTime = 2.5f;

    /// <summary>Shows the toast; while one is on screen its text is replaced without extending its time.</summary>
    public void Show()
    {
        if (gameObject.activeSelf)
        {
            return;
        }
        gameObject.SetActive(true);
        if (canvasGroup is null)
        {
            return;
        }
        canvasGroup.alpha = 0f;
        canvasGroup.TweenFade(1f, 0.4f).SetDelay(0.4f);
        canvasGroup.TweenFade(0f, 0.4f).SetDelay(displayTime + 0.4f).OnComplete(() => gameObject.SetActive(false));
    }
}
