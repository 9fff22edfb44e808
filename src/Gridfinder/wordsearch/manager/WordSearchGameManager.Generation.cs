/*
 * Makes casual boards and supplies a level file when generation fails. A request draws words,
 * starts the board creator and waits in _generation until the callback places the board. Update
 * sees a creator that stopped without a board and calls GenerationFailed, which retries or falls
 * back. The daily start shares BeginGeneration but passes its own callback.
 */
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Localization;

namespace Corvel.WordSearch;

public sealed partial class WordSearchGameManager
{
    /// <summary>Whether a casual board is being generated for the active category.</summary>
    public bool IsGenerating => _generation is not null;

    private void GenerateCasualBoard(PendingGeneration request)
    {
        var category = request.category;
        // A retry passes through these checks again; bad input goes straight to the fallback,
        // since generating again could not cure it.
        if (request.difficultyIndex < 0 || request.difficultyIndex >= difficultyInfos.Count)
        {
            FallBackToLevelFile(request, $"difficulty {request.difficultyIndex} is not one of the {difficultyInfos.Count} difficulties");
            return;
        }
        var difficulty = difficultyInfos[request.difficultyIndex];
        var candidates = category.wordFile is null ? [] : WordFile.Read(category.wordFile, difficulty.maxWordLength);
        if (candidates.Count == 0)
        {
            var source = category.wordFile is null ? "it has no word file" : $"{category.wordFile} has no word of up to {difficulty.maxWordLength} letters";
            FallBackToLevelFile(request, source);
            return;
        }
        var config = new BoardConfig
        {
            rows = difficulty.boardRowSize,
            cols = difficulty.boardColumnSize,
            words = WordDraw.Draw(candidates, difficulty.maxWords, random),
            fillerCharacters = characters,
            blocklist = Blocklist.Shipped(Localizer.currentLanguageCode),
            misteryCount = request.misteryWordCount,
        };
        BeginGeneration(request, config, board => OnBoardGenerated(request, board));
    }

    // The loading indicator shows until the board arrives; a request replaced meanwhile finds itself stale.
    private void BeginGeneration(PendingGeneration request, BoardConfig config, Action<Board> onBoard)
    {
        _activeState = GameState.GeneratingBoard;
        loadingIndicator?.SetActive(true);
        // Set before Start, so the callback can recognise its own request by reference.
        _generation = request;
        BoardCreator.Start(config, onBoard);
    }

    private void OnBoardGenerated(PendingGeneration request, Board board)
    {
        // Compared by reference because records with equal values count as equal, and a second
        // request for the same category must not accept the first one's board.
        if (!this || !ReferenceEquals(_generation, request))
        {
            return;
        }
        _generation = null;
        // Must precede storing: a saved casual board whose index is out of range is refused when
        // reopened.
        board.difficultyIndex = request.difficultyIndex;
        PlaceCasualBoard(request, board);
    }

    private void PlaceCasualBoard(PendingGeneration request, Board board)
    {
        SetUpBoard(board);
        // Stored before SaveNow, so the save written at the end already holds this board.
        _progress.StoreBoard(BoardKey.Of(request.category, BoardKey.CasualLevel), board);
        loadingIndicator?.SetActive(false);
        SaveNow();
    }

    private void GenerationFailed(PendingGeneration request, string reason)
    {
        // With two attempts allowed, attempt 1 is retried as attempt 2 with a fresh word draw, and
        // attempt 2 falls back.
        if (request.attempt < GenerationAttempts)
        {
            Debug.LogWarning($"[GameManager] {request.category.saveId}: {reason}; trying again");
            GenerateCasualBoard(request with { attempt = request.attempt + 1 });
            return;
        }
        FallBackToLevelFile(request, reason);
    }

    // A prebuilt level of the category stands in for the casual board, kept and saved as that board.
    private void FallBackToLevelFile(PendingGeneration request, string reason)
    {
        var category = request.category;
        var count = category.levelFiles.Count;
        var first = count > 0 ? random.Next(count) : 0;
        // Starts at a random file and wraps round, so each is tried at most once: with 3 files and
        // first 2, the order is 2, 0, 1.
        for (var i = 0; i < count; i++)
        {
            var file = category.levelFiles[(first + i) % count];
            var board = LevelFile.Load(file);
            if (board is null)
            {
                continue;
            }
            Debug.LogWarning($"[GameManager] {category.saveId}: {reason}; playing {file} instead");
            // Clamped because the fallback also serves an invalid index: 7 with three difficulties
            // becomes 2.
            board.difficultyIndex = Math.Clamp(request.difficultyIndex, 0, Math.Max(0, difficultyInfos.Count - 1));
            board.misteryWords = Math.Min(request.misteryWordCount, board.words.Count);
            PlaceCasualBoard(request, board);
            return;
        }
        NoBoard(category, $"{reason}, and none of its {count} level files can be played");
    }

    private void NoBoard(CategoryInfo category, string reason)
    {
        // Clearing board and state makes selections and hints do nothing while no board exists.
        _activeBoard = null;
        _activeState = GameState.None;
        loadingIndicator?.SetActive(false);
        Debug.LogError($"[GameManager] No board can be shown for {category.saveId}: {reason}");
        if (BoardUnavailable is null)
        {
            Debug.LogError("[GameManager] Nothing takes the player back from the missing board");
        }
        BoardUnavailable?.Invoke(category);
    }

    private sealed record PendingGeneration(CategoryInfo category, int difficultyIndex, int misteryWordCount, int attempt);
}
