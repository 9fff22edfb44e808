using System.Globalization;
using Gridfinder.Engine.Diagnostics;

namespace Corvel.WordConnect;

public partial class WordConnectGameManager
{
    /// <summary>How long the celebrated board stays in view after its last cell has popped.</summary>
    public const float CelebrationHold = 0.4f;

    private void CompleteIfAllFound()
    {
        if (activeLevel is { } active && active.levelData.Words.All(w => active.boardState.IsFound(w.Word)))
        {
            CompleteLevel();
        }
    }

    private void CompleteLevel()
    {
        var active = activeLevel!;
        var level = active.levelData;
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "[GameController] Level {0} complete", level.GameLevelNumber));
        _boardStates.Remove(level.Id);
        StatisticsManager.CountLevel(StatisticsManager.WordConnect);
        if (OnPackLevelComplete is not null)
        {
            // The game's own menus and its saved progress follow the pack's levels too, so both agree on what is done.
            lastCompletedLevel = Math.Max(lastCompletedLevel, level.GameLevelNumber);
            OnPackLevelComplete(new PackLevelCompleteData { packGameIndex = PackGameIndex, categoryIndex = level.CategoryIndex, levelIndex = level.LevelIndex });
            return;
        }
        var firstTime = lastCompletedLevel < level.GameLevelNumber;
        lastCompletedLevel = Math.Max(lastCompletedLevel, level.GameLevelNumber);
        var pointsBefore = gamePoints;
        int points = 0, categoryCoins = 0, categoryBefore = 0, categoryAfter = 0, extraCount = 0, extraBefore = 0, extraAfter = 0;
        if (firstTime)
        {
            points = PointsFor(level.Letters.Length, level.GameLevelNumber);
            gamePoints += points;
            if (IsCategoryCompleted(active.category))
            {
                categoryCoins = active.category.coinsAwarded;
                categoryBefore = Coins;
                SetCoinsQuietly(categoryBefore + categoryCoins * coinsMultiplier);
                categoryAfter = Coins;
            }
            if (active.boardState.extraWordsCount > 0)
            {
                extraCount = active.boardState.extraWordsCount;
                extraBefore = Coins;
                SetCoinsQuietly(extraBefore + extraCount * coinsMultiplier);
                extraAfter = Coins;
            }
        }
        // The menus are otherwise rebuilt only at the next level start, so going back now would still show this level open
        // and the next one locked.
        if (UIController.TryGet(out var uI))
        {
            uI.Refresh();
        }
        var isLast = IsLastLevel(level);
        object?[] data = [active, !firstTime, pointsBefore, points, categoryCoins, categoryBefore, categoryAfter, extraCount, extraBefore, extraAfter, isLast];
        SoundManager.PlayIfPresent("level-complete");
        // The finished crossword has its moment before the popup covers it.
        var celebration = wordBoardGrid?.Celebrate() ?? 0f;
        Invoke(() =>
        {
            if (PopupManager.TryGet(out var popups))
            {
                popups.Show(LevelCompletePopupId, data, (_, outData) => OnLevelCompletePopupClosed(active, outData));
            }
        }, MathF.Max(0.5f, celebration + CelebrationHold));
    }

    // The popup counts the counter up as its coins land, so the balance changes here without touching the counter.
    private static void SetCoinsQuietly(int amount)
    {
        if (CurrencyManager.TryGet(out var currency))
        {
            currency.SetAmount(CoinsId, amount);
        }
    }

    private void OnLevelCompletePopupClosed(ActiveLevel completed, object?[]? outData)
    {
        if (outData is [string action] && action == PlayNextAction)
        {
            StartNextLevel(completed);
        }
        else if (ScreenManager.TryGet(out var screenManager))
        {
            screenManager.Back();
        }
    }

    private void StartNextLevel(ActiveLevel completed)
    {
        var level = completed.levelData;
        var packIndex = level.PackIndex;
        var categoryIndex = level.CategoryIndex;
        var pack = packInfos[packIndex];
        if (level.CategoryLevelNumber < completed.category.LevelDatas.Count)
        {
            StartLevel(pack, completed.category, level.CategoryLevelNumber);
            return;
        }
        for (var c = categoryIndex + 1; c < pack.categoryInfos.Count; c++)
        {
            if (pack.categoryInfos[c].LevelDatas.Count > 0)
            {
                StartLevel(pack, pack.categoryInfos[c], 0);
                return;
            }
        }
        for (var p = packIndex + 1; p < packInfos.Count; p++)
        {
            var next = packInfos[p].categoryInfos.FirstOrDefault(c => c.LevelDatas.Count > 0);
            if (next is not null)
            {
                StartLevel(packInfos[p], next, 0);
                return;
            }
        }
        if (ScreenManager.TryGet(out var screens))
        {
            screens.Home();
        }
        if (UIController.TryGet(out var uI))
        {
            uI.Refresh();
        }
    }

    private bool IsLastLevel(LevelData level)
    {
        var lastPack = packInfos.LastOrDefault(p => p.categoryInfos.Any(c => c.LevelDatas.Count > 0));
        var lastCategory = lastPack?.categoryInfos.LastOrDefault(c => c.LevelDatas.Count > 0);
        return lastCategory is not null && ReferenceEquals(lastCategory.LevelDatas[^1], level);
    }

    /// <summary>Points for a first completion: the wheel's letters times the square root of the level number, rounded.</summary>
    public static int PointsFor(int letterCount, int gameLevelNumber) =>
        letterCount * (int)Math.Round(Math.Sqrt(gameLevelNumber), MidpointRounding.AwayFromZero);
}
