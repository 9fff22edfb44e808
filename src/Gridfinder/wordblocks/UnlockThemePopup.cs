/*
 * Fills the popup from the positional data that ThemeScreen passes: picture, price, name. Each
 * value is checked for presence and type first. A missing name clears its text, while a missing
 * picture or price leaves the previous one in place.
 */
using System.Globalization;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.UI;

namespace Corvel.WordBlocks;

/// <summary>Asks whether to buy a theme: its name, its picture and its price.</summary>
public sealed class UnlockThemePopup : Popup
{
    public Image? listItemImage;
    public Text? costText;
    public Text? themeNameText;

    protected override void OnShowing(object?[]? inData)
    {
        if (listItemImage && inData is { Length: > 0 } && inData[0] is Sprite sprite)
        {
            listItemImage!.sprite = sprite;
        }
        if (themeNameText)
        {
            themeNameText!.text = inData is { Length: > 2 } && inData[2] is string name ? name : string.Empty;
        }
        if (costText && inData is { Length: > 1 } && inData[1] is int cost)
        {
            costText!.text = cost.ToString(CultureInfo.InvariantCulture);
        }
    }
}
