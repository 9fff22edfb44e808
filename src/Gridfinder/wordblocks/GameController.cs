using System.Collections;
using System.Globalization;
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Layout;

namespace Corvel.WordBlocks;

/// <summary>
/// Sets a level up on the game screen and judges every selection: a level word leaves the stack, an extra word fills the
/// extra-words ring, anything else shakes. It keeps the words that can still be read and hands out the hints.
/// </summary>
public sealed class GameController : MonoBehaviour
{
    public const string LetterTemplateName = "letter_tile_text_template";
    public const string LetterPoolName = "letter_tile_text_pool_container";

    public RectTransform? boardContainer;
    public WordListHandler? wordListHandler;
    public SelectedWordHandler? selectedWordHandler;
    public GridHandler? gridHandler;
    public LevelCompleteHandler? levelCompleteHandler;
    public Text? levelNumberText;
    public Text? levelHintText;
    public RectTransform? extraWordsMarker;
    public ExtraWordsButton? extraWordsButton;
    public float letterAnimDuration = 0.5f;
    public float delayBetweenLetters = 0.07f;
    public float fadeDuration = 0.3f;

    private List<WordLocation> _locations = [];
    private RectTransform? _animationContainer;
    private ObjectPool? _letterPool;
    private bool _initialised;

    public LevelData? CurrentLevel { get; private set; }

    public LevelSaveData? CurrentSave { get; private set; }

    public bool IsCompleted { get; private set; }

    public IReadOnlyList<WordLocation> WordLocations => _locations;

    /// <summary>Letters on their way to the word list or the extra-words button.</summary>
    public int FlyingLetters { get; private set; }

    public void Initialise()
    {
        if (_initialised)
        {
            return;
        }
        _initialised = true;
        _locations = [];
        wordListHandler!.Initialise();
        selectedWordHandler!.Initialise();
        gridHandler!.Initialise();
        gridHandler.OnSelectionChanged += selectedWordHandler.Show;
        gridHandler.OnWordSelected += OnWordSelected;
        var container = Ui.Node("animation_container", boardContainer!).Fill();
        container.Go.AddComponent<LayoutElement>().ignoreLayout = true;
        _animationContainer = container.Rect;
        if (ScreenManager.Exists)
        {
            ScreenManager.Instance!.OnSwitchingScreens += (from, _) =>
            {
                if (from == "game")
                {
                    BoardCreator.Cancel();
                }
            };
        }
    }

    public void SetupLevel(LevelData level, LevelSaveData save)
    {
        // A board still being made belongs to the level before; delivered now, it would land in this level's save.
        BoardCreator.Cancel();
        CurrentLevel = level;
        CurrentSave = save;
        IsCompleted = false;
        if (levelNumberText)
        {
            levelNumberText!.text = "LEVEL " + level.LevelNumber.ToString(CultureInfo.InvariantCulture);
        }
        if (levelHintText)
        {
            levelHintText!.text = "HINT: " + level.Hint;
        }
        selectedWordHandler!.Reset();
        gridHandler!.Clear();
        levelCompleteHandler?.Hide();
        wordListHandler!.Setup(level, save);
        LayoutRebuilder.ForceRebuildLayoutImmediate(wordListHandler.GetRect());
        if (save.board is not null)
        {
            ComputeLocations();
            gridHandler.Setup(save, _locations);
            return;
        }
        var words = level.Words;
        BoardCreator.CreateBoardAsync(words, Math.Max(words.Count, level.LongestWord + 2), level.LongestWord, 0, OnBoardCreated);
    }

    public void OnBoardCreated(BlocksBoard? board)
    {
        if (board is null || CurrentSave is null)
        {
            return;
        }
        CurrentSave.board = board;
        ComputeLocations();
        gridHandler!.Setup(CurrentSave, _locations);
    }

    private void ComputeLocations()
    {
        _locations = CurrentSave?.board is { } board && CurrentLevel is not null
            ? WordLocator.Find(board, CurrentLevel.Words, CurrentSave.foundWords)
            : [];
    }

    /// <summary>Lays the word list and the blocks out again after the screen changed size.</summary>
    public void RefreshLayout()
    {
        if (CurrentLevel is null || CurrentSave is null || wordListHandler is null || gridHandler is null)
        {
            return;
        }
        if (!IsCompleted)
        {
            wordListHandler.Setup(CurrentLevel, CurrentSave);
            LayoutRebuilder.ForceRebuildLayoutImmediate(wordListHandler.GetRect());
        }
        gridHandler.Relayout();
    }

    // ---- selections ------------------------------------------------------------------------------------------------

    private void OnWordSelected(string text, List<int[]> cells)
    {
        if (CurrentLevel is null || CurrentSave is null || IsCompleted)
        {
            return;
        }
        if (CurrentLevel.Contains(text))
        {
            OnLevelWord(text, cells);
        }
        else if (WordBlocksGameManager.Exists && WordBlocksGameManager.Instance!.IsValidExtraWord(text))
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
            PlaySound("word_invalid");
        }
    }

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
            PlaySound("word_already_found");
            return;
        }
        CurrentSave!.foundWords.Add(word);
        var tiles = Tiles(cells).ToList();
        var targets = wordListHandler!.GetWordTiles(word);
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
        gridHandler!.NotifyWordFound(cells);
        PlaySound("word_correct");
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
            PlaySound("word_already_found");
            return;
        }
        WordBlocksGameManager.Instance!.AddExtraWord(word);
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
        PlaySound("word_extra");
    }

    private void FlyLetter(GridLetterTile from, RectTransform to, float delay, bool fade)
    {
        if (from.letterText is null || _animationContainer is null)
        {
            return;
        }
        _letterPool ??= CreateLetterPool(from.letterText);
        var copy = _letterPool.GetObject<Text>(_animationContainer);
        copy.text = from.letterText.text;
        copy.color = from.letterText.color;
        var scale = from.transform.lossyScale.X / Math.Max(1e-6f, _animationContainer.lossyScale.X);
        copy.transform.localScale = new Vector3(scale, scale, 1);
        copy.transform.position = from.transform.position;
        copy.gameObject.SetActive(false);
        FlyingLetters++;
        var targetScale = to.lossyScale.X / Math.Max(1e-6f, _animationContainer.lossyScale.X) * 0.9f;
        Tween.Delay(delay, () =>
        {
            copy.gameObject.SetActive(true);
            copy.transform.TweenMove(to.position, letterAnimDuration).SetEase(Ease.InOutQuad).SetTarget(copy.transform);
            copy.transform.TweenScale(targetScale, letterAnimDuration).SetTarget(copy.transform);
            if (fade)
            {
                copy.TweenFade(0, letterAnimDuration / 3).SetDelay(letterAnimDuration * 2 / 3);
            }
            Tween.Delay(letterAnimDuration, () =>
            {
                FlyingLetters--;
                ObjectPool.ReturnToPool(copy.gameObject);
            }).SetTarget(copy.transform);
        }).SetTarget(this);
    }

    private ObjectPool CreateLetterPool(Text gridLetter)
    {
        var container = ObjectPool.CreatePoolContainer(boardContainer!, LetterPoolName);
        var template = Instantiate(gridLetter.gameObject, container.transform, false);
        template.name = LetterTemplateName;
        var rect = (RectTransform)template.transform;
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = gridLetter.rectTransform.rect.size;
        return new ObjectPool(template, 10, container.transform, PoolBehaviour.DeactivateObject);
    }

    // ---- hints -----------------------------------------------------------------------------------------------------

    public bool UseListHint()
    {
        if (!TryPickHint(CurrentSave?.listHints, out var word, out var index))
        {
            return false;
        }
        CurrentSave!.listHints[word] = index;
        wordListHandler!.RevealLetter(word, index);
        return true;
    }

    public bool UseBoardHint()
    {
        if (!TryPickHint(CurrentSave?.boardHints, out var word, out var index))
        {
            return false;
        }
        CurrentSave!.boardHints[word] = index;
        var location = _locations.First(l => l.word == word);
        var (row, col) = location.CellOf(index);
        gridHandler!.TileAt(row, col)?.SetHinted(true);
        return true;
    }

    /// <summary>The located word whose next unrevealed letter comes earliest; the first such word on a tie.</summary>
    private bool TryPickHint(Dictionary<string, int>? hints, out string word, out int index)
    {
        word = string.Empty;
        index = int.MaxValue;
        if (IsCompleted || hints is null)
        {
            return false;
        }
        foreach (var location in _locations)
        {
            var next = hints.TryGetValue(location.word, out var last) ? last + 1 : 0;
            if (next < location.word.Length && next < index)
            {
                word = location.word;
                index = next;
            }
        }
        return index != int.MaxValue;
    }

    /// <summary>Builds a new stack from the words still to find; false when the level is over or has no board yet.</summary>
    public bool RelayBoard()
    {
        if (IsCompleted || CurrentSave?.board is not { } board || CurrentLevel is null)
        {
            return false;
        }
        var save = CurrentSave;
        var remaining = CurrentLevel.Words.Where(w => !save.foundWords.Contains(w)).ToList();
        if (remaining.Count == 0)
        {
            return false;
        }
        BoardCreator.CreateBoardAsync(remaining, board.Rows, board.Cols, 0, created =>
        {
            if (created is null || CurrentSave != save)
            {
                return;
            }
            save.board = created;
            ComputeLocations();
            gridHandler!.Relay(created, () => _locations);
        });
        return true;
    }

    // ---- level transition ------------------------------------------------------------------------------------------

    public void PlayNextLevel() => StartCoroutine(LevelTransition());

    private IEnumerator LevelTransition()
    {
        var group = boardContainer!.gameObject.GetComponent<CanvasGroup>() ?? boardContainer.gameObject.AddComponent<CanvasGroup>();
        UIAnimation.Alpha(group, 0, fadeDuration).Play();
        yield return new WaitForSeconds(fadeDuration);
        WordBlocksGameManager.Instance?.StartNextLevel();
        UIAnimation.Alpha(group, 1, fadeDuration).Play();
    }

    private static void PlaySound(string id)
    {
        if (SoundManager.Exists)
        {
            SoundManager.Instance!.Play(id);
        }
    }
}
