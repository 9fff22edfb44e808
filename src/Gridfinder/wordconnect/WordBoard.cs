/*
 * Moves board cells through their states and plays the matching animations, leaving the layout to
 * subclasses. A subclass supplies GetWordCells, and ShowWordFound, ShowLetterRevealed and the
 * highlight work on the cells it returns. Both reveal methods go through SetCellState, which
 * changes the cell at once and then animates on top, and they credit coins through CollectCoins.
 * RestoreState replays a saved board by the same route, without animation or coins.
 */
using System.Collections;
using Gridfinder.Engine.Core;

namespace Corvel.WordConnect;

/// <summary>What every Word Connect board shares: cell states and their animations, coin collection, the highlight and taps.</summary>
public abstract class WordBoard : UIComponentBase
{
    public const float ShakeAmount = 10;
    /// <summary>
    /// Seconds per shake step, used both as the length of the move and as the wait before the next.
    /// </summary>
    public const float ShakeSpeed = 0.05f;
    public const int NumShakes = 5;

    public bool animateInCells = true;
    public float animationDuration = 0.5f;
    public float delayBetweenCells = 0.01f;
    public UICurve? animationCurve;

    /// <summary>Raised with (row, col) when a cell is tapped.</summary>
    public Action<int, int>? onCellClicked;

    public abstract void Initialize();

    public abstract void Setup(ActiveLevel activeLevel);

    public abstract void Clear();

    /// <summary>
    /// The cells must come in letter order, as ShowLetterRevealed uses a letter's index to pick
    /// from this list.
    /// </summary>
    public abstract List<WordBoardCell> GetWordCells(LevelWord word);

    public void ShowWordFound(LevelWord word, bool animate = true, bool collectCoins = true)
    {
        var cells = GetWordCells(word);
        var coins = new List<RectTransform>();
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            // Checked before SetCellState, which takes the cell out of Blank; a coin on a cell
            // already hinted or shared with a found word is therefore not paid twice.
            if (collectCoins && cell.HasCoin && cell.State == WordBoardCellState.Blank && cell.coinMarker)
            {
                coins.Add(cell.coinMarker!.EnsureRectTransform());
            }
            // With the default 0.01 the fourth letter starts 0.03 seconds after the first.
            SetCellState(cell, WordBoardCellState.Found, animate, delayBetweenCells * i);
        }
        if (coins.Count > 0)
        {
            CollectCoins(coins);
        }
    }

    public void ShowLetterRevealed(LevelWord word, int index, bool animate = true, bool collectCoins = true)
    {
        var cells = GetWordCells(word);
        if (index < 0 || index >= cells.Count)
        {
            return;
        }
        var cell = cells[index];
        if (collectCoins && cell.HasCoin && cell.State == WordBoardCellState.Blank && CoinController.Exists && cell.coinMarker)
        {
            CollectCoins([cell.coinMarker!.EnsureRectTransform()]);
        }
        SetCellState(cell, WordBoardCellState.Hint, animate, 0);
    }

    public void Highlight(LevelWord word) => StartCoroutine(HighlightRoutine(word));

    /// <summary>
    /// Word order does not matter here: a hint on an already found crossing cell is ignored, and a
    /// found word overrides a hint.
    /// </summary>
    public void RestoreState(ActiveLevel activeLevel)
    {
        var state = activeLevel.boardState;
        foreach (var word in activeLevel.levelData.Words)
        {
            if (state.IsFound(word.Word))
            {
                ShowWordFound(word, false, false);
                continue;
            }
            for (var i = 0; i < word.Word.Length; i++)
            {
                if (state.HintFlag(word.Word, i))
                {
                    ShowLetterRevealed(word, i, false, false);
                }
            }
        }
    }

    private void SetCellState(WordBoardCell cell, WordBoardCellState next, bool animate, float delay)
    {
        var previous = cell.State;
        // Found is final until the cell is set up anew, so completing a crossing word does not
        // replay its animation.
        if (previous == WordBoardCellState.Found)
        {
            return;
        }
        cell.SetState(next);
        if (!animate || !animateInCells || previous == next)
        {
            return;
        }
        var letter = cell.letterText;
        var background = cell.foundBackground;
        if (previous == WordBoardCellState.Blank)
        {
            if (letter)
            {
                FadeIn(letter!, delay);
                Pop(letter!.rectTransform, delay);
            }
            if (next == WordBoardCellState.Found && background)
            {
                FadeIn(background!, delay);
            }
        }
        else
        {
            // Only Hint to Found gets here: the letter already shows, so it changes colour instead
            // of popping in.
            if (background)
            {
                FadeIn(background!, delay);
            }
            if (letter)
            {
                Configure(UIAnimation.Color(letter!, cell.hintedTextColor.WithAlpha(1), cell.foundTextColor.WithAlpha(1), animationDuration), delay);
            }
        }
    }

    private void FadeIn(Gridfinder.Engine.UI.Graphic graphic, float delay)
    {
        // Fades to the colour the graphic has now, so for letters it has to run after SetState has
        // chosen theirs.
        var to = graphic.color.WithAlpha(1);
        Configure(UIAnimation.Color(graphic, to.WithAlpha(0), to, animationDuration), delay);
    }

    private void Pop(RectTransform rect, float delay)
    {
        Configure(UIAnimation.ScaleX(rect, 0, 1, animationDuration), delay);
        Configure(UIAnimation.ScaleY(rect, 0, 1, animationDuration), delay);
    }

    private void Configure(UIAnimation anim, float delay)
    {
        anim.style = UIAnimationStyle.Custom;
        anim.curve = animationCurve;
        anim.startDelay = delay;
        anim.applyStartOnPlay = true;
        anim.Play();
    }

    private void CollectCoins(List<RectTransform> markers)
    {
        if (!CurrencyManager.TryGet(out var currency))
        {
            return;
        }
        var multiplier = WordConnectGameManager.TryGet(out var wordConnect) ? wordConnect.coinsMultiplier : 1;
        var before = currency.GetAmount(WordConnectGameManager.CoinsId);
        var after = before + multiplier * markers.Count;
        // The balance is stored before the coins fly, so it does not depend on the animation. With
        // 50 coins, two markers and a multiplier of 3 it becomes 56.
        currency.SetAmount(WordConnectGameManager.CoinsId, after);
        if (CoinController.TryGet(out var coinController))
        {
            coinController.AnimateCoins(before, after, markers);
        }
    }

    private IEnumerator HighlightRoutine(LevelWord word)
    {
        var cells = GetWordCells(word);
        var shakeDir = 1f;
        for (var n = 0; n < NumShakes; n++)
        {
            for (var j = 0; j < cells.Count; j++)
            {
                // Even cells go 10, -10, 10, -10, 0 and odd ones the opposite, so neighbours part
                // and all end at rest. Vertical words move along X and horizontal ones along Y,
                // across the reading direction.
                var target = n == NumShakes - 1 ? 0 : shakeDir * ShakeAmount * (j % 2 == 1 ? -1 : 1);
                var rect = cells[j].Rect;
                var anim = word.Vertical ? UIAnimation.PositionX(rect, target, ShakeSpeed) : UIAnimation.PositionY(rect, target, ShakeSpeed);
                anim.Play();
            }
            shakeDir = -shakeDir;
            yield return new WaitForSeconds(ShakeSpeed);
        }
    }
}
