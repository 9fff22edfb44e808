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

    public void Show(string letters, Color color)
    {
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
        if (selectedWordText is not null)
        {
            selectedWordText.text = string.Empty;
        }
        selectedWordContainer?.SetActive(false);
    }
}
