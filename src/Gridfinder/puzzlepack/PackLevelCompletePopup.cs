/*
 * Shows the result of a level from the four values PuzzlePackGameManager passes to the popup, and
 * pays the coins of a level-up. OnShowing fills the texts, starts the bar and, on a level-up,
 * starts the GiveLevelCoins coroutine. Either that coroutine or OnHiding pays, whichever comes
 * first, and _reward with _pendingCoins keeps it to one payment. The buttons close the popup with
 * an action that the manager then acts on.
 */
using System.Collections;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.UI;

namespace Corvel;

/// <summary>
/// The pack's end of a level: the game and level, the player level's experience bar filling, and on a level-up the new
/// level and, a second later, its coins flying to the counter.
/// </summary>
public sealed class PackLevelCompletePopup : Popup
{
    /// <summary>
    /// PuzzlePackGameManager compares the action with the same literals, "next-level" and "home",
    /// so both places must change together.
    /// </summary>
    public const string NextLevelAction = "next-level";
    public const string HomeAction = "home";
    public const float BarDelay = 0.5f;
    public const float BarDuration = 0.5f;
    public const float CoinsDelay = 1f;

    public Text? gameNameText;
    public Text? gameLevelText;
    public Text? playerLevelText;
    public ProgressBar? playerLevelProgressBar;
    public RectTransform? coinsFromMarker;
    public PackLevelCompleteData? data;
    /// <summary>
    /// Not null only while a level-up's coins still wait to be paid.
    /// </summary>
    private Coroutine? _reward;
    private int _pendingCoins;

    protected override void OnShowing(object?[]? inData)
    {
        // The order and types must match the array built in OnPackLevelComplete; anything else
        // leaves the popup's contents untouched.
        if (inData is not [PackLevelCompleteData shown, int oldXp, int newXp, int need, ..] || !PuzzlePackGameManager.Exists)
        {
            return;
        }
        data = shown;
        var pack = PuzzlePackGameManager.Instance!;
        var game = shown.packGameIndex >= 0 && shown.packGameIndex < pack.packGameInfos.Count ? pack.packGameInfos[shown.packGameIndex] : null;
        var categories = game?.GameManager?.GetPackCategories() ?? [];
        var category = shown.categoryIndex >= 0 && shown.categoryIndex < categories.Count ? categories[shown.categoryIndex].name : "";
        PackTexts.Set(gameNameText, game?.DisplayName ?? "");
        PackTexts.Set(gameLevelText, Localizer.Format("pack_category_level", category, shown.levelIndex + 1));
        // The need is that of the level held before the experience was granted: 75 + 25 = 100
        // against 100 is a level-up.
        var levelledUp = newXp >= need;
        PackTexts.Set(playerLevelText, PackTexts.Number(levelledUp ? pack.PlayerLevel - 1 : pack.PlayerLevel));
        var from = Fraction(oldXp, need);
        playerLevelProgressBar?.SetProgress(from);
        // Replaying a finished level grants nothing, so the bar just stands where it is.
        if (oldXp >= newXp)
        {
            return;
        }
        playerLevelProgressBar?.AnimateProgress(from, Fraction(newXp, need), BarDuration, BarDelay);
        if (!levelledUp)
        {
            return;
        }
        PackTexts.Set(playerLevelText, PackTexts.Number(pack.PlayerLevel));
        // The reward belongs to the level just left, as the manager has already raised
        // PlayerLevel: going from 1 to 2 pays GetCoinsForLevel(1), 50 by default.
        _reward = StartCoroutine(GiveLevelCoins(pack.GetCoinsForLevel(pack.PlayerLevel - 1)));
    }

    protected override void OnHiding()
    {
        base.OnHiding();
        // Closing early still pays: the coins are the player's from the moment of the level-up.
        if (_reward is not null)
        {
            StopCoroutine(_reward);
            _reward = null;
            Pay(_pendingCoins, animate: false);
        }
    }

    public void OnNextLevel() => HideWithAction(NextLevelAction);

    public void OnHome() => HideWithAction(HomeAction);

    private IEnumerator GiveLevelCoins(int coins)
    {
        _pendingCoins = coins;
        yield return new WaitForSeconds(CoinsDelay);
        // Cleared before paying, so that a later OnHiding does not pay a second time.
        _reward = null;
        Pay(coins, animate: true);
    }

    private void Pay(int coins, bool animate)
    {
        _pendingCoins = 0;
        if (coins <= 0 || !CurrencyManager.TryGet(out var currency))
        {
            return;
        }
        var before = currency.GetAmount("coins");
        var after = currency.Give("coins", coins);
        if (CoinAnimationManager.TryGet(out var coinAnimation))
        {
            if (animate && coinsFromMarker is not null)
            {
                coinAnimation.AnimateCoins(before, after, coinsFromMarker, 100, 0);
            }
            else
            {
                // Without a flight the counter jumps straight to the new amount.
                coinAnimation.SetCoinsText(after);
            }
        }
    }

    /// <summary>
    /// Clamping keeps a bar full when experience passes the need (115 of 100 gives 1), and a need
    /// of 0 or less counts as full instead of dividing by it.
    /// </summary>
    private static float Fraction(int xp, int need) => need > 0 ? Math.Clamp((float)xp / need, 0f, 1f) : 1f;
}
