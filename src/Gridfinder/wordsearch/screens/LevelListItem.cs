using Gridfinder.Engine.Core;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.UI;

namespace Corvel.WordSearch;

/// <summary>A level of the active category: its number with a completed, locked or play mark.</summary>
public sealed class LevelListItem : RecyclableListItem<int>
{
    public Text? levelText;
    public Text? categoryIcon;
    public GameObject? completedIcon;
    public GameObject? lockedIcon;
    public GameObject? playIcon;

    private static string[] s_labels = [];
    private static string s_labelsLanguage = "";

    public override void Setup(int dataObject)
    {
        if (levelText is not null)
        {
            levelText.text = Label(dataObject);
        }
        GameObject? mark = null;
        if (WordSearchGameManager.Instance is { ActiveCategory: { } category } manager)
        {
            if (categoryIcon is not null)
            {
                categoryIcon.text = CategoryIcon.Glyph(category);
            }
            mark = manager.IsLevelCompleted(category, dataObject) ? completedIcon
                : manager.IsLevelLocked(category, dataObject) ? lockedIcon
                : playIcon;
        }
        Show(completedIcon, mark);
        Show(lockedIcon, mark);
        Show(playIcon, mark);
    }

    // A mark with a canvas group is shown and hidden by its alpha: switching objects on and off as rows recycle while
    // the list scrolls would allocate every time.
    private static void Show(GameObject? icon, GameObject? mark)
    {
        if (icon is null)
        {
            return;
        }
        var shown = ReferenceEquals(icon, mark);
        if (icon.GetComponent<CanvasGroup>() is { } group)
        {
            group.alpha = shown ? 1f : 0f;
        }
        else if (icon.activeSelf != shown)
        {
            icon.SetActive(shown);
        }
    }

    // Labels are made once per level and language, so scrolling a long list makes no new strings.
    private static string Label(int index)
    {
        if (s_labelsLanguage != Localizer.currentLanguage)
        {
            s_labels = [];
            s_labelsLanguage = Localizer.currentLanguage;
        }
        if (index >= s_labels.Length)
        {
            Array.Resize(ref s_labels, Math.Max(index + 1, s_labels.Length * 2));
        }
        return s_labels[index] ??= Localizer.Format("level_n", index + 1).ToUpperInvariant();
    }
}
