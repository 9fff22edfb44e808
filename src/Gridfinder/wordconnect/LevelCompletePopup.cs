/*
 * Shows the result of a finished level and plays its rewards in sequence. OnShowing unpacks the
 * values, fills the texts and, for a level completed for the first time, starts the Reward
 * coroutine. Reward counts up the points, fills the category bar, then sends off the category
 * coins and the extra-word coins. Both buttons go through Close, which can cut the sequence short,
 * so it sets the coin counter to the real balance before hiding the popup with the chosen action.
 */
using System.Collections;
using System.Globalization;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.UI;

namespace Corvel.WordConnect;

/// <summary>
/// The popup "level_complete": the level's title, the points counting up, the category's progress bar filling, and the
/// category prize and extra-word coins flying to the counter.
/// </summary>
public sealed class LevelCompletePopup : Popup
{
    public const float CountDuration = 0.5f;

    public Image? backgroundImage;
    public Text? packNameText;
    public Text? levelText;
    public Text? categoryText;
    public Text? extraWordsText;
    public RectTransform? extraWordsCoinMarker;
    public Text? nextLevelButtonText;
    public Text? gamePointsText;
    public ProgressSlider? categoryProgressSlider;
    public Graphic? categoryProgressBar;
    public RectTransform? categoryCoinPrizeIcon;

    /// <summary>The picture of each pack's background name.</summary>
    public Dictionary<string, Sprite> packBackgrounds = new(StringComparer.Ordinal);

    /// <summary>
    /// The running Reward, or null when none is; kept so that Close or a new showing can stop it.
    /// </summary>
    private Coroutine? _routine;

    /// <summary>The bar's fill for <paramref name="completed"/> of <paramref name="total"/> levels; it never looks empty.</summary>
    public static float Progress(int completed, int total) =>
        0.095f + 0.905f * Math.Clamp(total <= 0 ? 1f : completed / (float)total, 0f, 1f);

    public void OnNextClicked() => Close(WordConnectGameManager.PlayNextAction);

    public void OnBackClicked() => Close("back");

    protected override void OnShowing(object?[]? inData)
    {
        // The caller must pass exactly these eleven values, in this order and of these types.
        // Anything else leaves the popup's contents as they were.
        if (inData is not [ActiveLevel active, bool completedBefore, int pointsBefore, int pointsGained, int categoryCoins,
            int categoryCoinsBefore, int categoryCoinsAfter, int extraWords, int extraCoinsBefore, int extraCoinsAfter, bool lastLevel])
        {
            return;
        }
        var level = active.levelData;
        if (backgroundImage && packBackgrounds.TryGetValue(active.pack.background, out var sprite))
        {
            backgroundImage!.sprite = sprite;
        }
        SetText(packNameText, active.pack.packName);
        SetText(levelText, Localizer.Format("level_n_completed", level.GameLevelNumber));
        SetText(gamePointsText, pointsBefore.ToString(CultureInfo.InvariantCulture));
        // Only the label differs on the last level; OnNextClicked sends the same action either
        // way.
        SetText(nextLevelButtonText, lastLevel ? Localizer.Get("home_caps") : Localizer.Format("play_level_n", level.GameLevelNumber + 1));
        // FlyCoins hides these icons when their coins leave, so they are switched back on for each
        // showing.
        categoryCoinPrizeIcon?.gameObject.SetActive(true);
        extraWordsCoinMarker?.gameObject.SetActive(true);
        // A replayed level earns no category progress here: those parts are hidden, no animation
        // starts, and the points stay at pointsBefore.
        if (completedBefore)
        {
            categoryText?.gameObject.SetActive(false);
            extraWordsText?.gameObject.SetActive(false);
            categoryProgressSlider?.gameObject.SetActive(false);
            return;
        }
        var total = active.category.LevelDatas.Count;
        categoryText?.gameObject.SetActive(true);
        SetText(categoryText, Localizer.Format("category_progress", active.category.displayName, level.CategoryLevelNumber, total));
        extraWordsText?.gameObject.SetActive(extraWords > 0);
        SetText(extraWordsText, Localizer.Format("extra_words_gained", extraWords));
        categoryProgressSlider?.gameObject.SetActive(true);
        // The bar starts at the fill before this level and grows to the fill including it. For
        // level 3 of 10 that is Progress(2, 10) = 0.276 up to Progress(3, 10) = 0.3665.
        var from = Progress(level.CategoryLevelNumber - 1, total);
        if (categoryProgressSlider)
        {
            categoryProgressSlider!.value = from;
        }
        if (categoryProgressBar)
        {
            categoryProgressBar!.color = active.pack.color;
        }
        // Two routines at once would both write to the points text and the bar.
        StopRoutine();
        _routine = StartCoroutine(Reward(from, Progress(level.CategoryLevelNumber, total), pointsBefore, pointsGained,
            categoryCoins, categoryCoinsBefore, categoryCoinsAfter, extraWords, extraCoinsBefore, extraCoinsAfter));
    }

    private IEnumerator Reward(float from, float to, int pointsBefore, int pointsGained, int categoryCoins, int categoryBefore,
        int categoryAfter, int extraWords, int extraBefore, int extraAfter)
    {
        // Waits out the popup's own animation time and a little more before counting.
        yield return new WaitForSeconds(animDuration + 0.25f);
        foreach (var t in Ramp())
        {
            // Starts at one point gained and ends on the full amount. For a gain of 10, t = 0 adds
            // 1, t = 0.5 adds 5 (5.5 cut down) and t = 1 adds 10.
            SetText(gamePointsText, (pointsBefore + (int)((pointsGained - 1) * t + 1)).ToString(CultureInfo.InvariantCulture));
            yield return null;
        }
        foreach (var t in Ramp())
        {
            if (categoryProgressSlider)
            {
                categoryProgressSlider!.value = from + (to - from) * t;
            }
            yield return null;
        }
        if (categoryCoins > 0 && categoryCoinPrizeIcon)
        {
            FlyCoins(categoryBefore, categoryAfter, categoryCoinPrizeIcon!, categoryCoins);
        }
        // This pause is taken even when no category coins flew; otherwise it sets the two flights
        // apart.
        yield return new WaitForSeconds(0.5f);
        if (extraWords > 0 && extraWordsCoinMarker)
        {
            FlyCoins(extraBefore, extraAfter, extraWordsCoinMarker!, extraWords);
        }
        _routine = null;
    }

    // Progress over half a second of clock time, one value per frame, ending exactly on 1.
    private static IEnumerable<float> Ramp()
    {
        // The clock is read when the loop asks for its first value, so each ramp times itself.
        // Callers must wait a frame between values, or the time would not advance. A quarter of a
        // second in, t is 0.5.
        var start = Time.time;
        while (true)
        {
            var remaining = CountDuration - (Time.time - start);
            var t = Math.Clamp(1 - remaining / CountDuration, 0f, 1f);
            yield return t;
            if (t >= 1)
            {
                yield break;
            }
        }
    }

    private static void FlyCoins(int before, int after, RectTransform source, int count)
    {
        if (CoinController.TryGet(out var coin))
        {
            // The source is repeated once per coin, giving the animation one starting place for
            // each.
            coin.AnimateCoins(before, after, Enumerable.Repeat(source, count).ToList());
        }
        // Hidden even when there is no coin controller to animate.
        source.gameObject.SetActive(false);
    }

    private void Close(string action)
    {
        // Stopped first, so that no later coin flight can start after the balance is shown.
        StopRoutine();
        if (CoinController.TryGet(out var coinController) && CurrencyManager.TryGet(out var currency))
        {
            coinController.ShowBalance(currency.GetAmount(WordConnectGameManager.CoinsId));
        }
        Hide(false, [action]);
    }

    private void StopRoutine()
    {
        if (_routine is not null)
        {
            StopCoroutine(_routine);
            _routine = null;
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text)
        {
            text!.text = value;
        }
    }
}
