/*
 * Switches one present between its closed and opened looks. Close stops running lid animations and
 * restores the starting state, and Open animates away from that state, so a box that is used again
 * goes through Close first.
 */
using System.Globalization;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel.WordBlocks;

/// <summary>A closed present of the daily-gift popup; opening it lifts the lid and shows what was inside.</summary>
public sealed class GiftBox : UIComponentBase
{
    public Button? button;
    public RectTransform? lid;
    public Image? giftImage;
    public Text? amountText;
    public float openDuration = 0.4f;

    public void Close()
    {
        if (lid)
        {
            // Stopped before the reset, or an opening still in progress would go on moving and
            // fading the lid afterwards.
            UIAnimation.StopAll(lid!.gameObject);
            // The closed lid rests at Y 0, so a layout that builds this box must place it there.
            lid.anchoredPosition = lid.anchoredPosition with { Y = 0 };
            var group = lid.gameObject.GetComponent<CanvasGroup>() ?? lid.gameObject.AddComponent<CanvasGroup>();
            group.alpha = 1;
        }
        giftImage?.gameObject.SetActive(false);
        amountText?.gameObject.SetActive(false);
        if (button)
        {
            button!.interactable = true;
        }
    }

    public void Open(GiftInfo gift)
    {
        if (lid is { } top)
        {
            // The lid rises by its own height from where it is now: one 80 high goes from 0 to 80.
            // Without Close in between, another opening would start from the raised position.
            UIAnimation.PositionY(top, top.anchoredPosition.Y + top.rect.height, openDuration).Play();
            UIAnimation.Alpha(top.gameObject, 0, openDuration).Play();
        }
        if (giftImage)
        {
            // A gift without a picture keeps the sprite already on the image.
            giftImage!.sprite = gift.giftImage ?? giftImage.sprite;
            giftImage.gameObject.SetActive(true);
            var pop = UIAnimation.ScaleX(giftImage.rectTransform, 0, 1, openDuration);
            // Applies the start scale of 0 as the animation begins, so the picture grows from
            // nothing.
            pop.applyStartOnPlay = true;
            pop.Play();
            var popY = UIAnimation.ScaleY(giftImage.rectTransform, 0, 1, openDuration);
            popY.applyStartOnPlay = true;
            popY.Play();
        }
        if (amountText)
        {
            amountText!.text = "x" + gift.giftAmount.ToString(CultureInfo.InvariantCulture);
            amountText.gameObject.SetActive(true);
        }
    }
}
