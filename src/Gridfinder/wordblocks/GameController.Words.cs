/*
 * Judges each selected word and plays out the result. OnWordSelected sorts the text into level
 * word, extra word or neither; the handlers for the first two turn away a word already found, then
 * record it and send copies of its letters flying to the word list or the extra-words marker.
 * After a level word, the level is completed, the remaining words are located again, or RelayBoard
 * is asked for a new stack. FlyingLetters counts the copies that have not landed yet.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;

namespace Corvel.WordBlocks;

public partial class GameController
{
    private void OnWordSelected(string text, List<int[]> cells)
    {
        if (CurrentLevel is null || CurrentSave is null || IsCompleted)
        {
            return;
        }
        // The level's own words are tested first, so a word that is also a valid extra word counts
        // towards the level.
        if (CurrentLevel.Contains(text))
        {
            OnLevelWord(text, cells);
        }
        else if (WordBlocksGameManager.TryGet(out var wordBlocks) && wordBlocks.IsValidExtraWord(text))
        {
            OnExtraWord(text, cells);
        }
        else
        {
            selectedWordHandler!.PlayInvalid();
            foreach (var tile in Tiles(cells))
            {
                tile.Shake();
            }
            SoundManager.PlayIfPresent("word_invalid");
        }
    }

    /// <summary>
    /// Each cell is a row and a column. Cells without a tile are dropped, so the result can be
    /// shorter than the input, and callers compare counts before pairing tiles with letters.
    /// </summary>
    private IEnumerable<GridLetterTile> Tiles(List<int[]> cells) =>
        cells.Select(rc => gridHandler!.TileAt(rc[0], rc[1])).OfType<GridLetterTile>().ToList();

    private bool AlreadyFound(string word) => CurrentSave!.foundWords.Contains(word) || CurrentSave.foundExtraWords.Contains(word);

    private void OnLevelWord(string word, List<int[]> cells)
    {
        selectedWordHandler!.FadeOut();
        if (AlreadyFound(word))
        {
            foreach (var tile in Tiles(cells))
            {
                tile.Twist();
            }
            SoundManager.PlayIfPresent("word_already_found");
            return;
        }
        CurrentSave!.foundWords.Add(word);
        StatisticsManager.CountWord(StatisticsManager.WordBlocks);
        var tiles = Tiles(cells).ToList();
        var targets = wordListHandler!.GetWordTiles(word);
        // The loop indexes both lists by k, so all three lengths must agree; a mismatch skips only
        // the flight, and the word still counts as found.
        if (word.Length != tiles.Count || word.Length != targets.Count)
        {
            Debug.LogError("[GridController] AnimateLettersToWordList: The word length does not match!!");
        }
        else
        {
            for (var k = 0; k < tiles.Count; k++)
            {
                FlyLetter(tiles[k], targets[k].GetRect(), k * delayBetweenLetters, false);
            }
        }
        wordListHandler.MarkFound(word);
        // This copies the saved board, so it must run before NotifyWordFound, while the word's
        // blocks still stand on it.
        RememberForUndo(word);
        gridHandler!.NotifyWordFound(cells);
        SoundManager.PlayIfPresent("word_correct");
        if (CurrentLevel!.Words.All(CurrentSave.foundWords.Contains))
        {
            gridHandler.ForgetSave();
            IsCompleted = true;
            var number = CurrentLevel.LevelNumber;
            var manager = WordBlocksGameManager.Exists ? WordBlocksGameManager.Instance : null;
            var first = manager is not null && manager.CompleteLevel(number);
            // Under the pack its own level-complete popup takes the place of the game's end panel.
            if (manager?.OnPackLevelComplete is null)
            {
                levelCompleteHandler?.Show(number, first);
            }
            return;
        }
        // Words are still missing here, as the check above would have returned otherwise; an empty
        // _locations therefore means none of them can be located on the board as it stands, and a
        // new one is laid.
        ComputeLocations();
        if (_locations.Count > 0)
        {
            gridHandler.RefreshHintMarks(_locations, true);
        }
        else
        {
            RelayBoard();
        }
    }

    private void OnExtraWord(string word, List<int[]> cells)
    {
        selectedWordHandler!.FadeOut();
        if (AlreadyFound(word))
        {
            foreach (var tile in Tiles(cells))
            {
                tile.Twist();
            }
            extraWordsButton?.Pulse();
            SoundManager.PlayIfPresent("word_already_found");
            return;
        }
        // Instance is not null here, because OnWordSelected calls this method only after TryGet
        // has found the manager.
        WordBlocksGameManager.Instance!.AddExtraWord(word);
        StatisticsManager.CountWord(StatisticsManager.WordBlocks);
        var tiles = Tiles(cells).ToList();
        if (word.Length != tiles.Count || extraWordsMarker is null)
        {
            Debug.LogError("[GridController] AnimateLettersToExtraWords: The word length does not match!!");
        }
        else
        {
            for (var k = 0; k < tiles.Count; k++)
            {
                FlyLetter(tiles[k], extraWordsMarker, k * delayBetweenLetters, true);
            }
        }
        SoundManager.PlayIfPresent("word_extra");
    }

    /// <summary>
    /// Flies a pooled copy rather than the tile's own letter, so the tile can leave the board while
    /// the letter is under way. The copy is placed now, while the tile is still in position, but
    /// stays hidden until its delay has passed.
    /// </summary>
    private void FlyLetter(GridLetterTile from, RectTransform to, float delay, bool fade)
    {
        if (from.letterText is null || _animationContainer is null)
        {
            return;
        }
        _letterPool ??= CreateLetterPool(from.letterText);
        var copy = _letterPool.GetObject<Text>(_animationContainer);
        copy.text = from.letterText.text;
        // Taking the tile's colour also restores the alpha of a reused copy that was faded to 0 on
        // an earlier flight.
        copy.color = from.letterText.color;
        // Dividing by the container's world scale keeps the letter's size on screen: a tile at 0.8
        // in a container at 0.5 needs a local scale of 1.6. The floor prevents division by zero.
        var scale = from.transform.lossyScale.X / Math.Max(1e-6f, _animationContainer.lossyScale.X);
        copy.transform.localScale = new Vector3(scale, scale, 1);
        copy.transform.position = from.transform.position;
        copy.gameObject.SetActive(false);
        // Counted when scheduled, not at take-off, so letters waiting for their turn are included.
        FlyingLetters++;
        var targetScale = to.lossyScale.X / Math.Max(1e-6f, _animationContainer.lossyScale.X) * 0.9f;
        Tween.Delay(delay, () =>
        {
            copy.gameObject.SetActive(true);
            copy.transform.TweenMove(to.position, letterAnimDuration).SetEase(Ease.InOutQuad).SetTarget(copy.transform);
            copy.transform.TweenScale(targetScale, letterAnimDuration).SetTarget(copy.transform);
            if (fade)
            {
                // The fade fills the last third of the flight: at 0.6 seconds it waits 0.4 and
                // takes 0.2, ending as the letter arrives.
                copy.TweenFade(0, letterAnimDuration / 3).SetDelay(letterAnimDuration * 2 / 3);
            }
            Tween.Delay(letterAnimDuration, () =>
            {
                FlyingLetters--;
                ObjectPool.ReturnToPool(copy.gameObject);
            }).SetTarget(copy.transform);
        }).SetTarget(this);
    }

    /// <summary>
    /// Clones a grid letter as the template, so the copies share its look. Anchors and pivot are
    /// centred so that a copy moves and scales about its middle.
    /// </summary>
    private ObjectPool CreateLetterPool(Text gridLetter)
    {
        var container = ObjectPool.CreatePoolContainer(boardContainer!, LetterPoolName);
        var template = Instantiate(gridLetter.gameObject, container.transform, false);
        template.name = LetterTemplateName;
        var rect = (RectTransform)template.transform;
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, 0.5f);
        // The size comes from the actual rect, because sizeDelta equals the size only when the
        // anchors coincide.
        rect.sizeDelta = gridLetter.rectTransform.rect.size;
        return new ObjectPool(template, 10, container.transform, PoolBehaviour.DeactivateObject);
    }
}
