/*
 * Turns a coin award into a flight of pooled coins. AnimateCoins works out how many coins the gain
 * is worth and starts one CoinRoutine per coin; each routine waits, bursts, flies to
 * animateToMarker and then moves the counter. The routines share _coinsInFlight and _shownAmount,
 * so awards that overlap feed one running count. Awake has to build the pool first, and without a
 * coinPrefab no coin flies.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel;

/// <summary>The coin reward: coins burst out of a source, fly to the counter, and the counter counts up as they land.</summary>
/// <remarks>The caller changes the balance first; the counter catches up with the landings and always ends on it.</remarks>
public sealed class CoinAnimationManager : SingletonComponent<CoinAnimationManager>
{
    public Text? coinsText;
    public RectTransform? animationContainer;
    public RectTransform? animateToMarker;
    public RectTransform? extraWordsMarker;
    public GameObject? coinPrefab;
    public int amountPerCoin = 10;
    public float animationDuration = 0.8f;
    public float explodeAnimationDuration = 0.35f;
    public float delayBeforeExtraWordsCoins = 0.5f;
    public float explodeForceOffset = 60;

    /// <summary>The source of the burst directions and the small timing offsets that keep coins from moving in step.</summary>
    public Random random = new();
    private ObjectPool? _coinPool;
    /// <summary>
    /// Coins started but not yet landed, over all awards; zero means the counter must match the
    /// balance.
    /// </summary>
    private int _coinsInFlight;
    private int _shownAmount;

    public int coinsInFlight => _coinsInFlight;

    public int shownAmount => _shownAmount;

    protected override void Awake()
    {
        base.Awake();
        if (coinPrefab)
        {
            var container = ObjectPool.CreatePoolContainer(transform, "pool_container");
            _coinPool = new ObjectPool(coinPrefab!, 1, container.transform, PoolBehaviour.DeactivateObject);
        }
    }

    public void SetCoinsText(int amount)
    {
        if (coinsText)
        {
            coinsText!.text = amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void AnimateExtraWordsCoins(int fromAmount, int toAmount)
    {
        if (extraWordsMarker)
        {
            AnimateCoins(fromAmount, toAmount, extraWordsMarker!, 0, delayBeforeExtraWordsCoins);
        }
    }

    public void AnimateCoins(int fromAmount, int toAmount, RectTransform fromRect, float explodeForce, float startDelay)
    {
        // Only an award that finds no coins in the air sets the starting count. One that comes
        // during a flight keeps the running count, so the counter does not jump.
        if (_coinsInFlight == 0)
        {
            _shownAmount = fromAmount;
        }
        // With 10 per coin, going from 100 to 125 gives 25 / 10 = 2.5, rounded up to 3 coins. The
        // floor of 1 keeps the division away from zero.
        var perCoin = Math.Max(1, amountPerCoin);
        // A lower target flies nothing; letting it subtract from the coins in flight would strand the counter.
        var n = Math.Max(0, (int)Math.Ceiling((toAmount - fromAmount) / (double)perCoin));
        if (_coinPool is not null && animationContainer && animateToMarker)
        {
            // The whole batch is counted before its first coin starts, so an early landing cannot
            // see zero while others are still to come.
            _coinsInFlight += n;
            for (var i = 0; i < n; i++)
            {
                StartCoroutine(CoinRoutine(fromRect, startDelay, explodeForce));
            }
        }
        if (SoundManager.TryGet(out var sound))
        {
            sound.Play("coins-awarded", false, startDelay);
        }
    }

    private IEnumerator CoinRoutine(RectTransform fromRect, float startDelay, float explodeForce)
    {
        if (startDelay > 0)
        {
            yield return new WaitForSeconds(startDelay);
        }
        var container = animationContainer!;
        var coin = _coinPool!.GetObject(container).EnsureRectTransform();
        // A reused coin may still carry tweens from its last trip, and their finish callbacks
        // would put it back in the pool during this one.
        UIAnimation.StopAll(coin.gameObject);
        coin.anchorMin = coin.anchorMax = new Vector2(0.5f, 0.5f);
        coin.anchoredPosition = InContainer(fromRect);
        coin.sizeDelta = fromRect.rect.size;

        var direction = new Vector2(RandomRange(-1, 1), RandomRange(-1, 1));
        // A vector of almost no length cannot be normalised, so such a coin stays where it is; the
        // others get length 1 and travel exactly the distance below.
        direction = direction.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(direction);
        // AnimateExtraWordsCoins passes a force of 0, so its spread comes from the offset alone: 0
        // to 60 by default.
        var distance = explodeForce + RandomRange(0, explodeForceOffset);
        var burstX = UIAnimation.PositionX(coin, coin.anchoredPosition.X + direction.X * distance, explodeAnimationDuration + RandomRange(-0.05f, 0.05f));
        burstX.style = UIAnimationStyle.EaseOut;
        burstX.OnAnimationFinished = null;
        burstX.Play();
        var burstDone = false;
        var burstY = UIAnimation.PositionY(coin, coin.anchoredPosition.Y + direction.Y * distance, explodeAnimationDuration + RandomRange(-0.05f, 0.05f));
        burstY.style = UIAnimationStyle.EaseOut;
        burstY.OnAnimationFinished = _ => burstDone = true;
        burstY.Play();
        yield return new WaitUntil(() => burstDone);

        // One value, 0.7 to 0.9 seconds by default, times all four tweens and the wait, so the
        // counter moves as the coin arrives.
        var duration = animationDuration + RandomRange(-0.1f, 0.1f);
        var target = InContainer(animateToMarker!);
        var size = animateToMarker!.rect.size;
        Fly(UIAnimation.PositionX(coin, target.X, duration));
        Fly(UIAnimation.PositionY(coin, target.Y, duration));
        Fly(UIAnimation.Width(coin, size.X, duration));
        Fly(UIAnimation.Height(coin, size.Y, duration));
        if (SoundManager.TryGet(out var sound))
        {
            sound.Play("coin", false, duration - 0.1f);
        }
        yield return new WaitForSeconds(duration);

        // The count drops first so that the last coin sees zero. From 100 to 125 the landings give
        // 110, 120 and 130, and the third shows the balance, 125.
        _coinsInFlight--;
        _shownAmount += amountPerCoin;
        var balance = CurrencyManager.TryGet(out var currency) ? currency.GetAmount("coins") : _shownAmount;
        SetCoinsText(_coinsInFlight == 0 || _shownAmount > balance ? balance : _shownAmount);
    }

    private static void Fly(UIAnimation anim)
    {
        anim.style = UIAnimationStyle.EaseIn;
        anim.OnAnimationFinished = ObjectPool.ReturnToPool;
        anim.Play();
    }

    // The coin is anchored at the container's centre, so its anchored position is the point less that centre.
    private Vector2 InContainer(RectTransform rect) => Utils.SwitchToRect(rect, animationContainer!) - animationContainer!.rect.center;

    private float RandomRange(float min, float max) => min + (float)random.NextDouble() * (max - min);
}
