/*
 * Shows the coin balance and raises it in steps as pooled coins fly to the counter. AnimateCoins
 * splits the gain over the source rectangles and starts one FlyCoin coroutine for each, which
 * moves a coin and sets its share of the total when it lands. ShowBalance cuts all of that short
 * and shows a final amount.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel.WordConnect;

/// <summary>The Word Connect coin counter, and the coins that fly to it from the letters and prizes that carry them.</summary>
public sealed class CoinController : SingletonComponent<CoinController>
{
    public Text? coinsText;
    public RectTransform? animateTo;
    public RectTransform? animationContainer;
    public GameObject? coinPrefab;
    public float animationDuration = 0.6f;
    public float delayBetweenCoins = 0.08f;

    /// <summary>
    /// Stays null until Start, or when the prefab or container is not set; FlyCoin then skips the
    /// coin but still updates the counter.
    /// </summary>
    private ObjectPool? _coinPool;

    protected override void Start()
    {
        if (coinPrefab && animationContainer)
        {
            _coinPool = new ObjectPool(coinPrefab!, 1, animationContainer!, PoolBehaviour.DeactivateObject);
        }
    }

    public void SetCoins(int amount)
    {
        if (coinsText)
        {
            coinsText!.text = amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Ends every coin still in the air and shows <paramref name="amount"/>: a coin landing later would set the counter
    /// back to the smaller step it was carrying.
    /// </summary>
    public void ShowBalance(int amount)
    {
        // Comes before SetCoins, since a waiting FlyCoin would otherwise overwrite the amount
        // afterwards.
        StopAllCoroutines();
        if (_coinPool is not null)
        {
            // The list is a snapshot, so returning coins does not disturb the enumeration.
            foreach (var coin in _coinPool.objects.Where(o => !o.isInPool).Select(o => o.gameObject).ToList())
            {
                UIAnimation.StopAll(coin);
                ObjectPool.ReturnToPool(coin);
            }
        }
        SetCoins(amount);
    }

    /// <summary>
    /// With no sources the loop does not run and the counter keeps its value, so the caller has to
    /// show the new total itself.
    /// </summary>
    public void AnimateCoins(int fromAmount, int toAmount, IReadOnlyList<RectTransform> sources)
    {
        if (SoundManager.TryGet(out var sound))
        {
            sound.Play("coins-awarded");
        }
        var n = sources.Count;
        for (var i = 0; i < n; i++)
        {
            // From 100 to 110 over three sources gives 103, 106 and 110: the division rounds down,
            // but the last step is exact. The product is taken as long so that it cannot overflow.
            var amount = fromAmount + (int)((long)(toAmount - fromAmount) * (i + 1) / n);
            StartCoroutine(FlyCoin(sources[i], amount, delayBetweenCoins * i));
        }
    }

    private IEnumerator FlyCoin(RectTransform source, int amount, float delay)
    {
        if (_coinPool is not null && animateTo && source)
        {
            var coin = _coinPool.GetObject().EnsureRectTransform();
            UIAnimation.StopAll(coin.gameObject);
            // Joins the source's parent first, so the copied anchors and position mean the same
            // there, then moves to the container keeping its place on screen.
            coin.SetParent(source.parent, false);
            coin.anchorMin = source.anchorMin;
            coin.anchorMax = source.anchorMax;
            coin.pivot = source.pivot;
            coin.sizeDelta = source.sizeDelta;
            coin.localScale = source.localScale;
            coin.anchoredPosition = source.anchoredPosition;
            coin.SetParent(animationContainer!, true);
            // Fly in the container's own terms: centre-anchored, so the anchored position is the point SwitchToRect gives.
            var place = Utils.SwitchToRect(coin, animationContainer!);
            // Measured before the anchors meet, because sizeDelta is relative to their span:
            // stretched across a 200 wide container with sizeDelta -20, the coin is 180 wide, and
            // 180 is what it needs afterwards.
            var size = coin.rect.size;
            coin.anchorMin = coin.anchorMax = coin.pivot = new Vector2(0.5f, 0.5f);
            coin.sizeDelta = size;
            coin.anchoredPosition = place;
            coin.SetAsLastSibling();
            var target = Utils.SwitchToRect(animateTo!, animationContainer!);
            var x = UIAnimation.PositionX(coin, target.X, animationDuration);
            var y = UIAnimation.PositionY(coin, target.Y, animationDuration);
            foreach (var anim in new[] { x, y })
            {
                anim.style = UIAnimationStyle.EaseOut;
                anim.startDelay = delay;
                anim.applyStartOnPlay = true;
            }
            // Both animations share delay and duration, so one callback is enough and the coin is
            // returned once.
            y.OnAnimationFinished = ObjectPool.ReturnToPool;
            x.Play();
            y.Play();
        }
        // Matches the flight: with the default timings, the third coin lands after 0.16 + 0.6 =
        // 0.76 seconds.
        yield return new WaitForSeconds(delay + animationDuration);
        SetCoins(amount);
    }
}
