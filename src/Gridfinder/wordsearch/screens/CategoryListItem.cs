/*
 * Fills one row of the category list from a category and the progress held by the game manager.
 * Setup rewrites the row on each call, so a reused row takes on its new category. A price is
 * written only for the lock type in force, and the container of the other type is hidden, so an
 * old amount there stays out of sight. Any UI field may be null; that part of the row is then
 * skipped.
 */
using System.Globalization;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel.WordSearch;

/// <summary>A category's row: name, icon and colour, then either its level progress or its price.</summary>
public sealed class CategoryListItem : RecyclableListItem<CategoryInfo>
{
    public Text? nameText;
    public Text? iconImage;
    public Image? backgroundImage;
    public ProgressBar? levelProgressBar;
    public Text? levelProgressText;
    public GameObject? progressBarContainer;
    public GameObject? lockedContainer;
    public GameObject? coinsUnlockContainer;
    public GameObject? keysUnlockContainer;
    public Text? coinsUnlockAmountText;
    public Text? keysUnlockAmountText;

    public override void Setup(CategoryInfo dataObject)
    {
        // Without a manager there is no progress or lock state to read, so the row keeps what it
        // showed before.
        if (WordSearchGameManager.Instance is not { } manager)
        {
            return;
        }
        if (nameText is not null)
        {
            nameText.text = dataObject.displayName;
        }
        if (iconImage is not null)
        {
            iconImage.text = CategoryIcon.Glyph(dataObject);
        }
        if (backgroundImage is not null)
        {
            backgroundImage.color = dataObject.categoryColor;
        }
        // Level indexes start at zero: a last completed index of 4 means 5 levels done, and no
        // record means 0.
        var completed = manager.Progress.TryGetLastCompletedLevel(dataObject.saveId, out var last) ? last + 1 : 0;
        var total = dataObject.levelFiles.Count;
        // The cast prevents integer division, so 5 of 20 gives 0.25 and not 0. A category without
        // level files gets an empty bar instead of 0 / 0.
        levelProgressBar?.SetProgress(total == 0 ? 0f : (float)completed / total);
        if (levelProgressText is not null)
        {
            levelProgressText.text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", completed, total);
        }
        var locked = manager.IsCategoryLocked(dataObject);
        progressBarContainer?.SetActive(!locked);
        lockedContainer?.SetActive(locked);
        // A locked category whose type is neither coins nor keys shows the locked container with
        // no price in it.
        coinsUnlockContainer?.SetActive(locked && dataObject.lockType == CategoryLockType.Coins);
        keysUnlockContainer?.SetActive(locked && dataObject.lockType == CategoryLockType.Keys);
        var price = "x " + dataObject.unlockAmount.ToString(CultureInfo.InvariantCulture);
        if (locked && dataObject.lockType == CategoryLockType.Coins && coinsUnlockAmountText is not null)
        {
            coinsUnlockAmountText.text = price;
        }
        if (locked && dataObject.lockType == CategoryLockType.Keys && keysUnlockAmountText is not null)
        {
            keysUnlockAmountText.text = price;
        }
    }
}
