/*
 * Fills one category row from its pack, its category and the progress the game manager reports.
 * Setup sets texts, icons, button and colours together, and sets each icon on or off explicitly,
 * so a row can be filled again for another category.
 */
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.UI;

namespace Corvel.WordConnect;

/// <summary>A category row of the pack screen: its name, its level numbers and whether it is open, locked or done.</summary>
public sealed class CategoryItemUI : WordConnectListItem
{
    public Text? categoryNameText;
    public Text? numberOfLevelsText;
    public GameObject? playIcon;
    public GameObject? lockedIcon;
    public GameObject? completedIcon;
    public List<Graphic> coloredGraphics = [];

    public void Setup(PackInfo pack, CategoryInfo category)
    {
        WireButton();
        if (categoryNameText)
        {
            categoryNameText!.text = category.displayName;
        }
        if (numberOfLevelsText)
        {
            numberOfLevelsText!.text = LevelsText(category);
        }
        var manager = WordConnectGameManager.Exists ? WordConnectGameManager.Instance : null;
        // Without a manager the category counts as open and not completed, so the play icon shows.
        var locked = manager?.IsCategoryLocked(category) ?? false;
        var completed = manager?.IsCategoryCompleted(category) ?? false;
        playIcon?.SetActive(!locked && !completed);
        lockedIcon?.SetActive(locked);
        completedIcon?.SetActive(completed);
        if (button)
        {
            // Only a lock disables the button; a completed category can still be chosen.
            button!.interactable = !locked;
        }
        foreach (var graphic in coloredGraphics)
        {
            graphic.color = pack.color;
        }
    }

    /// <summary>
    /// The empty case comes first because the range reads the first and last level. A single level
    /// gives the same number twice.
    /// </summary>
    public static string LevelsText(CategoryInfo category) =>
        category.LevelDatas.Count == 0
            ? Localizer.Get("no_levels_in_category")
            : Localizer.Format("levels_range", category.LevelDatas[0].GameLevelNumber, category.LevelDatas[^1].GameLevelNumber);
}
