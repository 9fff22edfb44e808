/*
 * Shows a locked category's name, icon and price and reports only whether the player confirmed.
 * OnShowing fills the texts and activates the coin or the key container by lock type. No money
 * moves here: OnConfirm closes the popup as not cancelled, and MainScreen's callback then calls
 * UnlockCategory.
 */
using System.Globalization;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel.WordSearch;

/// <summary>Offers a locked category for its price in coins or keys; the confirm button closes it not cancelled.</summary>
public sealed class UnlockCategoryPopup : Popup
{
    public Text? categoryNameText;
    public Text? categoryIconImage;
    public GameObject? coinsUnlockContainer;
    public GameObject? keysUnlockContainer;
    public Text? unlockCoinAmountText;
    public Text? unlockKeyAmountText;

    protected override void OnShowing(object?[]? inData)
    {
        if (inData is not [CategoryInfo category, ..])
        {
            return;
        }
        if (categoryNameText is not null)
        {
            categoryNameText.text = category.displayName;
        }
        if (categoryIconImage is not null)
        {
            categoryIconImage.text = CategoryIcon.Glyph(category);
        }
        coinsUnlockContainer?.SetActive(category.lockType == CategoryLockType.Coins);
        keysUnlockContainer?.SetActive(category.lockType == CategoryLockType.Keys);
        var amount = category.unlockAmount.ToString(CultureInfo.InvariantCulture);
        // Both texts receive the same amount, because only the container that matches the lock
        // type is active.
        if (unlockCoinAmountText is not null)
        {
            unlockCoinAmountText.text = amount;
        }
        if (unlockKeyAmountText is not null)
        {
            unlockKeyAmountText.text = amount;
        }
    }

    /// <summary>
    /// The false means not cancelled, which is what lets MainScreen go on to the purchase.
    /// </summary>
    public void OnConfirm() => Hide(false);
}
