/*
 * Each word from the wheel is judged in a fixed order: already found, on the board, bonus word
 * from the dictionary, or invalid. FoundWord then shows a board word's letters, gathers crossing
 * words this completes, and checks for the end of the level. Board words and bonus words share the
 * state's foundWords, which is how repeats of either are recognised.
 */
namespace Corvel.WordConnect;

public partial class WordConnectGameManager
{
    public void OnSpellingChanged(string text)
    {
        if (selectedLetters && activeLevel is not null)
        {
            selectedLetters!.Show(text, activeLevel.pack.color);
        }
    }

    public void OnWordSpelled(string text)
    {
        if (activeLevel is not { } active)
        {
            return;
        }
        var state = active.boardState;
        var levelWord = active.levelData.GetWord(text);
        // The spelled text covers bonus words, while a board word is also checked under its own
        // spelling. This test must come first, or a repeat would be counted and rewarded again.
        if (state.foundWords.Contains(text) || (levelWord is not null && state.IsFound(levelWord.Word)))
        {
            selectedLetters?.Hide();
            if (levelWord is not null)
            {
                wordBoardGrid?.Highlight(levelWord);
            }
            else if (extraWords)
            {
                extraWords!.PlayAlreadyFound();
            }
            SoundManager.PlayIfPresent("word-already-found");
        }
        else if (levelWord is not null)
        {
            StatisticsManager.CountWord(StatisticsManager.WordConnect);
            FoundWord(levelWord);
            selectedLetters?.FadeBackground();
            selectedLetters?.PlaySuccess();
            SoundManager.PlayIfPresent("word-correct");
        }
        else if (extraWords && dictionaryWords is not null && dictionaryWords.Contains(text.ToLowerInvariant()))
        {
            // Stored as spelled, though the dictionary is searched in lower case, so the same
            // spelling next time takes the already-found branch. The count is turned into coins
            // when the level is first completed. Until the dictionary has loaded, such words are
            // treated as invalid.
            state.foundWords.Add(text);
            state.extraWordsCount++;
            StatisticsManager.CountWord(StatisticsManager.WordConnect);
            extraWords!.SetCount(state.extraWordsCount);
            selectedLetters?.FadeBackground();
            selectedLetters?.FlyTo(extraWords.GetRect());
            SoundManager.PlayIfPresent("word-extra");
        }
        else
        {
            selectedLetters?.Shake();
            SoundManager.PlayIfPresent("word-invalid");
        }
    }

    /// <summary>
    /// Needs an active level. The word is marked found and its letters shown before crossings are
    /// examined, since those are judged by what the board shows.
    /// </summary>
    public void FoundWord(LevelWord word)
    {
        var active = activeLevel!;
        var state = active.boardState;
        state.foundWords.Add(word.Word);
        for (var i = 0; i < word.Word.Length; i++)
        {
            state.Reveal(word, i);
        }
        var completed = new List<LevelWord>();
        for (var i = 0; i < word.Word.Length; i++)
        {
            CollectCompletedCrossing(word, i, completed);
        }
        foreach (var crossing in completed)
        {
            wordBoardGrid?.ShowWordFound(crossing);
        }
        wordBoardGrid?.ShowWordFound(word);
        // Checked after the crossings are recorded, because one of them may have been the last
        // word missing.
        CompleteIfAllFound();
    }

    /// <summary>
    /// Looks for the word running the other way through this cell. If an across word fills the only
    /// hidden cell of a four-letter down word, the down word becomes found without being spelled.
    /// It is recorded at once, so a later check does not collect it again; the caller shows it on
    /// the board.
    /// </summary>
    private void CollectCompletedCrossing(LevelWord word, int index, List<LevelWord> completed)
    {
        var active = activeLevel!;
        var (row, col) = word.CellOf(index);
        var crossing = active.levelData.GetWordAt(!word.Vertical, row, col);
        if (crossing is not null && !active.boardState.IsFound(crossing.Word) && active.boardState.AllShown(crossing))
        {
            active.boardState.foundWords.Add(crossing.Word);
            completed.Add(crossing);
        }
    }

    /// <summary>Opens the bonus-word book on the words of this level that are not on its board.</summary>
    public void ShowBonusWords()
    {
        if (activeLevel is { } active && PopupManager.TryGet(out var popups))
        {
            popups.Show(BonusWordsPopupId, [BonusWordsPopup.BonusWordsOf(active.levelData, active.boardState)]);
        }
    }
}
