/*
 * Shows one theme as a clickable entry of the theme list. ThemeScreen reuses entries from a pool,
 * so on each refresh it calls Setup for the picture, name, lock and price, and then SetSelected
 * for the border.
 */
using System.Globalization;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel.WordBlocks;

/// <summary>One theme in the theme list: its picture and name, a border that marks the active one, and its lock and price.</summary>
public sealed class ThemeListItem : ClickableListItem
{
    public Image? themeImage;
    public Text? themeNameText;
    public Image? borderImage;
    public Color borderNormalColor = Color.white;
    public Color borderSelectedColor = Color.white;
    public GameObject? lockedContainer;
    public Text? coinsAmountText;
    public Button? button;

    public bool IsSelected { get; private set; }

    /// <summary>
    /// Turns a button that tests false into a plain null, so callers can rely on an ordinary null
    /// check.
    /// </summary>
    protected override Button? ClickButton => button ? button : null;

    protected override void Awake() => ListenToButton();

    public void Setup(Theme theme)
    {
        if (themeImage)
        {
            themeImage!.sprite = theme.listItemImage;
        }
        if (themeNameText)
        {
            themeNameText!.text = Theme.DisplayName(theme.name);
        }
        // The manager's answer counts bought themes; the theme's own flag is used only when there
        // is no manager.
        lockedContainer?.SetActive(ThemeManager.Instance?.IsLocked(theme) ?? theme.isLocked);
        if (coinsAmountText)
        {
            coinsAmountText!.text = theme.coinsToUnlock.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        if (borderImage)
        {
            borderImage!.color = selected ? borderSelectedColor : borderNormalColor;
        }
    }
}
