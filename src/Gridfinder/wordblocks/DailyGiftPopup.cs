/*
 * Initialize ties each box's button to Choose, which claims a gift from DailyGiftManager and
 * starts OpenBox to present it. The gift is drawn at random inside Claim, so the player's choice
 * decides only which box opens, not what is in it. Claimed is cleared on each showing and, once
 * set, blocks a second choice.
 */
using System.Collections;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Tweening;

namespace Corvel.WordBlocks;

/// <summary>Closed boxes to choose from; the chosen one moves to the middle, opens, and its gift is given.</summary>
public sealed class DailyGiftPopup : Popup
{
    public List<GiftBox> giftBoxes = [];
    public RectTransform? giftAnimMarker;
    public float moveDuration = 0.4f;

    public GiftInfo? Claimed { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        for (var i = 0; i < giftBoxes.Count; i++)
        {
            var box = giftBoxes[i];
            box.button?.onClick.AddListener(() => Choose(box));
        }
    }

    protected override void OnShowing(object?[]? inData)
    {
        Claimed = null;
        foreach (var box in giftBoxes)
        {
            box.Close();
            box.gameObject.SetActive(true);
        }
    }

    private void Choose(GiftBox chosen)
    {
        if (Claimed is not null || !DailyGiftManager.TryGet(out var dailyGift))
        {
            return;
        }
        foreach (var box in giftBoxes)
        {
            if (box.button)
            {
                box.button!.interactable = false;
            }
        }
        // Claim adds the coins itself, so the balance is read first; read afterwards, the coin
        // animation would start from a total that already holds the gift.
        var before = WordBlocksGameManager.TryGet(out var wordBlocks) ? wordBlocks.Coins : 0;
        Claimed = dailyGift.Claim();
        // Claim gives null when no gifts are configured; there is nothing to open, so the popup
        // just closes.
        if (Claimed is null)
        {
            Hide(false);
            return;
        }
        // The gift has been granted by now, and the coroutine only shows it.
        StartCoroutine(OpenBox(chosen, Claimed, before));
    }

    private IEnumerator OpenBox(GiftBox box, GiftInfo gift, int coinsBefore)
    {
        foreach (var other in giftBoxes.Where(b => b != box))
        {
            UIAnimation.Alpha(other.gameObject, 0, moveDuration).Play();
        }
        if (giftAnimMarker)
        {
            box.transform.TweenMove(giftAnimMarker!.position, moveDuration).SetEase(Ease.OutBack).SetTarget(box.transform);
            box.transform.TweenScale(1.3f, moveDuration).SetTarget(box.transform);
        }
        yield return new WaitForSeconds(moveDuration);
        box.Open(gift);
        yield return new WaitForSeconds(box.openDuration + 1f);
        if (gift.giftId == GiftInfo.Coin && CoinAnimationManager.TryGet(out var coins) && box.giftImage)
        {
            coins.AnimateCoins(coinsBefore, coinsBefore + gift.giftAmount, box.giftImage!.rectTransform, 200, 0);
        }
        Hide(false);
    }
}
