/*
 * Three kinds of hint are sold here for coins, each ending in letters put on the crossword. Hint,
 * MultiHint and OnCellClicked check that a level still has unfound words, take the price through
 * Pay, and hand a word and letter index to RevealLetter. The target hint takes two steps:
 * TargetHint only switches the mode, and the click on a hidden cell is what costs coins.
 * RevealLetter can find words and so complete the level, which makes it the last step that may
 * rely on the board still being in play.
 */
namespace Corvel.WordConnect;

public partial class WordConnectGameManager
{
    /// <summary>False once every word of the level is on the board: until the popup opens there is nothing left to sell.</summary>
    public bool HintsAvailable => activeLevel is { } active && !active.levelData.Words.All(w => active.boardState.IsFound(w.Word));

    public void Hint()
    {
        // Availability is tested before Pay, so a finished or absent level costs nothing and opens
        // no popup.
        if (!HintsAvailable || !Pay(coinCostPerHint))
        {
            return;
        }
        StatisticsManager.CountHint(StatisticsManager.WordConnect);
        if (BestLetter() is var (word, index))
        {
            RevealLetter(word, index);
        }
        SoundManager.PlayIfPresent("hint-used");
    }

    public void MultiHint()
    {
        if (!HintsAvailable || activeLevel is not { } active || !Pay(coinCostPerMultiHint))
        {
            return;
        }
        StatisticsManager.CountHint(StatisticsManager.WordConnect);
        var state = active.boardState;
        // Hidden cells are listed by position, so a cell where two words cross is one entry and
        // cannot be drawn twice.
        var cells = new List<(int Row, int Col)>();
        for (var r = 0; r < state.grid.Length; r++)
        {
            for (var c = 0; c < state.grid[r].Length; c++)
            {
                if (state.grid[r][c] == BoardState.Hidden)
                {
                    cells.Add((r, c));
                }
            }
        }
        // Stops early when the hidden cells run out (3 left with a limit of 5 gives 3 reveals) or
        // when a reveal has led to another level becoming active.
        for (var n = 0; n < numToShowForMultiHint && cells.Count > 0 && activeLevel == active; n++)
        {
            var pick = random.Next(cells.Count);
            var (row, col) = cells[pick];
            cells.RemoveAt(pick);
            if (active.levelData.GetWordAt(row, col, out var index) is { } word)
            {
                RevealLetter(word, index);
            }
        }
        SoundManager.PlayIfPresent("hint-used");
    }

    /// <summary>
    /// A second call switches the mode off for free. Switching on checks the balance but takes
    /// nothing.
    /// </summary>
    public void TargetHint()
    {
        if (targetHintActive)
        {
            SetTargetHint(false);
        }
        else if (!HintsAvailable)
        {
            return;
        }
        else if (Coins >= coinCostPerTargetHint)
        {
            SetTargetHint(true);
        }
        else
        {
            ShowNotEnoughCoins();
        }
    }

    public void OnCellClicked(int row, int col)
    {
        if (!HintsAvailable || activeLevel is not { } active || !targetHintActive || active.boardState.At(row, col) != BoardState.Hidden)
        {
            return;
        }
        // The word is looked up before Pay, so a cell without one is never charged. If Pay fails,
        // target mode stays on.
        if (active.levelData.GetWordAt(row, col, out var index) is not { } word || !Pay(coinCostPerTargetHint))
        {
            return;
        }
        SetTargetHint(false);
        StatisticsManager.CountHint(StatisticsManager.WordConnect);
        RevealLetter(word, index);
        SoundManager.PlayIfPresent("hint-used");
    }

    /// <summary>
    /// Needs an active level. A word whose last hidden letter is shown by a hint counts as found,
    /// just as if it had been spelled.
    /// </summary>
    public void RevealLetter(LevelWord word, int index)
    {
        var active = activeLevel!;
        var state = active.boardState;
        if (state.hintFlags.TryGetValue(word.Word, out var flags) && index < flags.Count)
        {
            flags[index] = true;
        }
        state.Reveal(word, index);
        if (!state.IsFound(word.Word) && state.AllShown(word))
        {
            state.foundWords.Add(word.Word);
            wordBoardGrid?.ShowWordFound(word);
        }
        // The crossing word is checked only after Reveal, because it counts as complete only once
        // this cell is shown.
        var completed = new List<LevelWord>();
        CollectCompletedCrossing(word, index, completed);
        foreach (var crossing in completed)
        {
            wordBoardGrid?.ShowWordFound(crossing);
        }
        wordBoardGrid?.ShowLetterRevealed(word, index);
        // Runs last, so the board has been told of the letter and the words before completion
        // starts its celebration.
        CompleteIfAllFound();
    }

    public void AddCoins(int amount)
    {
        if (!CurrencyManager.TryGet(out var currency))
        {
            return;
        }
        currency.SetAmount(CoinsId, Coins + amount);
        ShowCoins();
    }

    /// <summary>
    /// Picks the unfound word whose next hintable letter is nearest its start. The strict
    /// comparison leaves ties to the earlier word: first indexes 2, 0 and 0 give the second word,
    /// index 0.
    /// </summary>
    private (LevelWord Word, int Index)? BestLetter()
    {
        var state = activeLevel!.boardState;
        (LevelWord, int)? best = null;
        foreach (var word in activeLevel.levelData.Words)
        {
            var index = FirstHintableIndex(state, word);
            if (index >= 0 && (best is null || index < best.Value.Item2))
            {
                best = (word, index);
            }
        }
        return best;
    }

    /// <summary>
    /// Skips the leading run of hinted letters, then returns the first hidden cell. With letters 0
    /// and 1 hinted and 2 shown by a crossing, the result is 3 if that cell is hidden. Returns -1
    /// for a found word or one with nothing hidden.
    /// </summary>
    private static int FirstHintableIndex(BoardState state, LevelWord word)
    {
        if (state.IsFound(word.Word))
        {
            return -1;
        }
        var i = 0;
        while (i < word.Word.Length && state.HintFlag(word.Word, i))
        {
            i++;
        }
        for (; i < word.Word.Length; i++)
        {
            var (row, col) = word.CellOf(i);
            if (state.At(row, col) == BoardState.Hidden)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// Takes the whole cost or nothing; a balance equal to the cost is enough and leaves 0. Without
    /// a currency manager it fails the same way as with too few coins, so callers must stop on
    /// false.
    /// </summary>
    private bool Pay(int cost)
    {
        if (!CurrencyManager.Exists || Coins < cost)
        {
            ShowNotEnoughCoins();
            return false;
        }
        CurrencyManager.Instance!.SetAmount(CoinsId, Coins - cost);
        ShowCoins();
        return true;
    }

    private static void ShowCoins()
    {
        if (CoinController.TryGet(out var coin))
        {
            coin.ShowBalance(Coins);
        }
    }

    private static void ShowNotEnoughCoins()
    {
        if (PopupManager.TryGet(out var popups))
        {
            popups.Show(NotEnoughCoinsPopupId);
        }
    }

    private void SetTargetHint(bool on)
    {
        // Set before the UI is told, so a handler reading targetHintActive sees the new mode.
        targetHintActive = on;
        if (UIController.TryGet(out var uI))
        {
            uI.OnTargetModeChanged();
        }
    }
}
