using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel.WordBlocks;

/// <summary>The letters being dragged, above the board; it shakes in the error tint and fades when they spell nothing.</summary>
public sealed class SelectedWordHandler : MonoBehaviour
{
    public CanvasGroup? container;
    public Text? selectedLettersText;
    public float fadeAnimDuration = 0.5f;

    private Image? _plate;
    private Color _plateColor;
    private Color _textColor;
    private bool _tinted;

    public void Initialize()
    {
        container!.alpha = 0;
        container.gameObject.SetActive(true);
    }

    public void Show(string text)
    {
        Untint();
        UIAnimation.StopAll(container!.gameObject);
        container.alpha = 1;
        ((RectTransform)container.transform).anchoredPosition = System.Numerics.Vector2.Zero;
        selectedLettersText!.text = text;
    }

    /// <summary>The suite's shared error cue on the plate, light letters on the tint, then a fade.</summary>
    public void PlayInvalid()
    {
        Untint();
        _plate = container!.GetComponent<Image>();
        _plateColor = _plate?.color ?? Color.white;
        _textColor = selectedLettersText?.color ?? Palette.TextDark;
        _tinted = true;
        if (selectedLettersText is not null)
        {
            selectedLettersText.color = Palette.TextLight;
        }
        InvalidCue.Play((RectTransform)container.transform, _plate, FadeOut);
    }

    public void FadeOut() => UIAnimation.Alpha(container!, 0, fadeAnimDuration).Play();

    public void Reset()
    {
        Untint();
        UIAnimation.StopAll(container!.gameObject);
        container.alpha = 0;
    }

    // The plate keeps its theme colour between cues; only a running cue's tint is undone.
    private void Untint()
    {
        InvalidCue.Stop((RectTransform)container!.transform);
        if (!_tinted)
        {
            return;
        }
        _tinted = false;
        if (_plate is not null)
        {
            _plate.color = _plateColor;
        }
        if (selectedLettersText is not null)
        {
            selectedLettersText.color = _textColor;
        }
    }
}
