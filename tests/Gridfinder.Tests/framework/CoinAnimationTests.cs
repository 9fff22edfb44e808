/*
 * Checks how coins fly from a source to the counter, and how the shown number climbs as they land.
 * Scene builds the canvas, the counter, the source and the coin prefab around a CurrencyFixture.
 * The tests start flights with AnimateCoins and then step a headless host frame by frame. Random
 * draws are scripted so that the landings fall in separate frames and each value of the counter
 * can be seen.
 */
using Corvel;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;

namespace Gridfinder.Tests.Framework;

public class CoinAnimationTests
{
    private sealed class Scene
    {
        public Scene()
        {
            // Automatic text updates are off, so giving coins doesn't change the counter by itself
            // and each change seen comes from the animation.
            Currency = new CurrencyFixture(autoUpdateCoinsText: false);
            using (EngineObject.DeferAwake())
            {
                // The manager is added and all its references are filled before the deferred scope
                // closes.
                var canvas = new GameObject("Canvas", typeof(RectTransform)).EnsureRectTransform();
                canvas.sizeDelta = new(540, 960);
                var counter = Rect(canvas, "Counter", new(200, 400), new(80, 80));
                Source = Rect(canvas, "Source", new(0, -300), new(120, 120));
                var coin = new GameObject("Coin", typeof(RectTransform));
                // The prefab is inactive, so the template itself doesn't show as a coin.
                coin.SetActive(false);
                Coins = canvas.gameObject.AddComponent<CoinAnimationManager>();
                Coins.coinsText = Currency.CoinsText;
                Coins.animationContainer = canvas;
                Coins.animateToMarker = counter;
                Coins.coinPrefab = coin;
                Coins.amountPerCoin = 10;
            }
        }

        public CurrencyFixture Currency { get; }
        public CoinAnimationManager Coins { get; }
        public RectTransform Source { get; }

        /// <summary>Every value the counter takes over the frames.</summary>
        public List<string> Run(TestHost host, int frames)
        {
            // Only changes between frames are recorded. Two coins landing in the same frame would
            // leave one entry instead of two, which is why the tests stagger the flights.
            var shown = new List<string>();
            for (var i = 0; i < frames; i++)
            {
                var before = Currency.CoinsText.text;
                host.Step();
                if (Currency.CoinsText.text != before)
                {
                    shown.Add(Currency.CoinsText.text);
                }
            }
            return shown;
        }

        private static RectTransform Rect(RectTransform parent, string name, System.Numerics.Vector2 at, System.Numerics.Vector2 size)
        {
            var rect = new GameObject(name, typeof(RectTransform)).EnsureRectTransform();
            rect.SetParent(parent, false);
            rect.anchoredPosition = at;
            rect.sizeDelta = size;
            return rect;
        }
    }

    /// <summary>Hands out the given numbers in turn, then 0.5 (no offset, no burst direction) for ever.</summary>
    private sealed class ScriptedRandom(params double[] values) : Random
    {
        /// <summary>
        /// Counts the draws used up, so the script depends on the order in which the animation
        /// draws. An added or removed draw shifts the later values to other coins.
        /// </summary>
        private int _next;

        public override double NextDouble() => _next < values.Length ? values[_next++] : 0.5;
    }

    // Five draws per coin at its start (direction, distance, burst timings), then one per coin for its flight time:
    // the three flights take 0.7, 0.8 and 0.9 s, so each landing has a frame of its own.
    private static Random Staggered() => new ScriptedRandom([.. Enumerable.Repeat(0.5, 15), 0.0, 0.5, 1.0]);

    [Fact]
    public void Three_coins_fly_for_twenty_five_and_the_counter_counts_up_to_the_balance()
    {
        using var host = TestHost.Create();
        var s = new Scene();
        host.Step();
        s.Currency.Manager.Give("coins", 25);
        s.Coins.random = Staggered();
        s.Coins.AnimateCoins(100, 125, s.Source, 100, 0);
        // At 10 per coin, 25 needs three coins: two full ones and a last one worth 5. The counter
        // therefore ends on 125, not 130.
        Assert.Equal(3, s.Coins.coinsInFlight);
        Assert.Equal(["110", "120", "125"], s.Run(host, 120));
        Assert.Equal(0, s.Coins.coinsInFlight);
    }

    [Fact]
    public void Coins_fly_to_the_counter_and_go_back_to_the_pool()
    {
        using var host = TestHost.Create();
        var s = new Scene();
        host.Step();
        s.Coins.AnimateCoins(100, 110, s.Source, 0, 0);
        host.Step(2);
        // Ten coins' worth is a single flying object, so Single holds. Soon after the start it has
        // the source's width of 120, not the counter's 80.
        Assert.Equal((120f, 120f), (s.Source.sizeDelta.X, s.Coins.animationContainer!.GetComponentsInChildren<PoolObject>().Single().GetComponent<RectTransform>()!.sizeDelta.X));
        var coin = s.Coins.animationContainer!.GetComponentsInChildren<PoolObject>().Single();
        Assert.False(coin.isInPool);
        host.Step(120);
        Assert.True(coin.isInPool);
        Assert.False(coin.gameObject.activeSelf);
    }

    [Fact]
    public void A_second_reward_during_a_flight_keeps_counting_from_what_is_shown()
    {
        using var host = TestHost.Create();
        var s = new Scene();
        host.Step();
        s.Currency.Manager.Give("coins", 20);
        // Fifteen start draws cover two coins of the first reward and one of the second. The
        // flight draws 0.0, 1.0 and 0.0 then give 0.7, 0.9 and 0.7 s, keeping the landings apart.
        s.Coins.random = new ScriptedRandom([.. Enumerable.Repeat(0.5, 15), 0.0, 1.0, 0.0]);
        s.Coins.AnimateCoins(100, 120, s.Source, 50, 0);
        host.Step(5);
        s.Currency.Manager.Give("coins", 10);
        s.Coins.AnimateCoins(120, 130, s.Source, 50, 0);
        // No coin has landed yet, so the shown amount is still 100 although the second call starts
        // from 120. Jumping to 120 here would make the first reward's coins count twice or run
        // backwards.
        Assert.Equal(100, s.Coins.shownAmount);
        Assert.Equal(["110", "120", "130"], s.Run(host, 120));
    }
}
