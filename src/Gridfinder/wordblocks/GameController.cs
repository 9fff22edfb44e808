/*
 * Connects a level's data and save to the word list, the selection display and the letter grid.
 * Initialize runs first, because it prepares the handlers and subscribes to the grid's events.
 * SetupLevel then either shows the board already held in the save or asks BoardCreator for one, in
 * which case OnBoardCreated finishes the work later. Both routes compute the word locations before
 * the grid is set up, since the grid places its hint marks from them. The grid handler works on
 * the same save object, so the board it edits is the one in CurrentSave.
 */
using System.Collections;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Layout;

namespace Corvel.WordBlocks;

/// <summary>
/// Sets a level up on the game screen and judges every selection: a level word leaves the stack, an extra word fills the
/// extra-words ring, anything else shakes. It keeps the words that can still be read and hands out the hints.
/// </summary>
public sealed partial class GameController : MonoBehaviour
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

    /// <summary>
    /// ComputeLocations replaces this list rather than editing it, so a reference taken earlier
    /// through WordLocations keeps the old result.
    /// </summary>
    private List<WordLocation> _locations = [];
    private RectTransform? _animationContainer;
    private ObjectPool? _letterPool;
    private bool _initialized;

    public LevelData? CurrentLevel { get; private set; }

    public LevelSaveData? CurrentSave { get; private set; }

    public bool IsCompleted { get; private set; }

    public IReadOnlyList<WordLocation> WordLocations => _locations;

    /// <summary>Letters on their way to the word list or the extra-words button.</summary>
    public int FlyingLetters { get; private set; }

    public void Initialize()
    {
        // A second run would subscribe to the grid's events again, and every selection would then
        // be judged twice.
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        _locations = [];
        wordListHandler!.Initialize();
        selectedWordHandler!.Initialize();
        gridHandler!.Initialize();
        gridHandler.OnSelectionChanged += selectedWordHandler.Show;
        gridHandler.OnWordSelected += OnWordSelected;
        var container = Ui.Node("animation_container", boardContainer!).Fill();
        // Keeps a layout group on the board container from placing this overlay among its other
        // children.
        container.Go.AddComponent<LayoutElement>().ignoreLayout = true;
        _animationContainer = container.Rect;
        if (ScreenManager.TryGet(out var screens))
        {
            screens.OnSwitchingScreens += (from, _) =>
            {
                // Leaving the game screen drops a board still being made, so it is not delivered
                // to a level nobody is looking at.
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
        // The undo state survives only when the very same level and save objects are set up again;
        // it means nothing for another board.
        if (!ReferenceEquals(save, CurrentSave) || !ReferenceEquals(level, CurrentLevel))
        {
            _undo = null;
        }
        CurrentLevel = level;
        CurrentSave = save;
        IsCompleted = false;
        if (levelNumberText)
        {
            levelNumberText!.text = Localizer.Format("level_n_caps", level.LevelNumber);
        }
        if (levelHintText)
        {
            levelHintText!.text = Localizer.Format("hint_n", level.Hint);
        }
        selectedWordHandler!.Reset();
        gridHandler!.Clear();
        levelCompleteHandler?.Hide();
        wordListHandler!.Setup(level, save);
        // The layout is rebuilt now instead of later in the frame because the grid measures its
        // own rectangle as soon as its Setup runs.
        LayoutRebuilder.ForceRebuildLayoutImmediate(wordListHandler.GetRect());
        if (save.board is not null)
        {
            ComputeLocations();
            gridHandler.Setup(save, _locations);
            return;
        }
        var words = level.Words;
        // The second argument is at least the longest word plus 2: 5 words with a longest of 8
        // give max(5, 10) = 10, while 12 such words give 12.
        BoardCreator.CreateBoardAsync(words, Math.Max(words.Count, level.LongestWord + 2), level.LongestWord, 0, OnBoardCreated);
    }

    public void OnBoardCreated(BlocksBoard? board)
    {
        // A null board leaves the grid empty, as SetupLevel has already cleared it.
        if (board is null || CurrentSave is null)
        {
            return;
        }
        // The board goes into the save first, because ComputeLocations reads it from there.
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
        // The word list is left as it stands once the level is completed; the grid is still asked
        // to lay itself out.
        if (!IsCompleted)
        {
            wordListHandler.Setup(CurrentLevel, CurrentSave);
            LayoutRebuilder.ForceRebuildLayoutImmediate(wordListHandler.GetRect());
        }
        gridHandler.Relayout();
    }

    public void PlayNextLevel()
    {
        // The pattern matches only an existing manager that reports no next level; with no manager
        // at all the transition still runs.
        if (WordBlocksGameManager.Instance is { HasNextLevel: false })
        {
            levelCompleteHandler?.Hide();
            ScreenManager.Instance?.Home();
            return;
        }
        StartCoroutine(LevelTransition());
    }

    private IEnumerator LevelTransition()
    {
        var group = boardContainer!.gameObject.GetComponent<CanvasGroup>() ?? boardContainer.gameObject.AddComponent<CanvasGroup>();
        UIAnimation.Alpha(group, 0, fadeDuration).Play();
        // Waits exactly as long as the fade-out, so the level is switched while the board is
        // invisible.
        yield return new WaitForSeconds(fadeDuration);
        WordBlocksGameManager.Instance?.StartNextLevel();
        UIAnimation.Alpha(group, 1, fadeDuration).Play();
    }
}
