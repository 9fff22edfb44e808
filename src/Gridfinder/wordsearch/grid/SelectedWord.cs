using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel.WordSearch;

/// <summary>The small bubble that spells the letters of the line being dragged.</summary>
public sealed class SelectedWord : MonoBehaviour
{
    public Text? selectedWordText;
    public GameObject? selectedWordContainer;
    public Image? selectedWordBkgImage;

    public string Letters => selectedWordText?.text ?? string.Empty;

    /// <summary>The released letters are still up, shaking in the error tint.</summary>
    public bool IsShowingInvalid { get; private set; }

    public void Show(string letters, Color color)
    {
        StopInvalid();
        if (selectedWordText is not null)
        {
            selectedWordText.text = letters;
        }
        if (selectedWordBkgImage is not null)
        {
            selectedWordBkgImage.color = color;
        }
        selectedWordContainer?.SetActive(true);
    }

    public void Clear()
    {
        if (IsShowingInvalid)
        {
            return;
        }
        if (selectedWordText is not null)
        {
            selectedWordText.text = string.Empty;
        }
        selectedWordContainer?.SetActive(false);
    }

    /// <summary>Shows released letters that spell nothing for a moment, shaking in the error tint, then clears.</summary>
    public void PlayInvalid(string letters, Color color)
    {
        Show(letters, color);
        if (selectedWordContainer is null)
        {
            return;
        }
        IsShowingInvalid = true;
        InvalidCue.Play((RectTransform)selectedWordContainer.transform, selectedWordBkgImage, () =>
        {
            IsShowingInvalid = false;
            Clear();
        });
    }

    private void StopInvalid()
    {
        if (!IsShowingInvalid)
        {
            return;
        }
        IsShowingInvalid = false;
        if (selectedWordContainer is not null)
        {
            InvalidCue.Stop((RectTransform)selectedWordContainer.transform);
        }
    }
}
