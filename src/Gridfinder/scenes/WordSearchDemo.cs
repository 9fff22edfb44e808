/*
 * Runs an endless series of generated word-search boards on the real grid and word list, with
 * StandaloneGridOwner in the game manager's place. Build sets up the nodes, picks the words,
 * subscribes to WordFound and then asks NextBoard for the first board. NextBoard draws words and
 * starts BoardCreator, whose callback gives the board to the owner; when the last word is found,
 * the handler calls NextBoard again. One seeded Random is shared by the word draw, the board
 * creation and the two hint buttons, so the order of those calls decides what comes next.
 */
using System.Numerics;
using Corvel.WordSearch;
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;

namespace Gridfinder.Scenes;

/// <summary>
/// A generated board played with the mouse on the real grid and word list, without the game manager: the first board
/// shows the tutorial hand, and a new board follows a second after the last word.
/// </summary>
public static class WordSearchDemo
{
    public const string SceneName = "WordSearchDemo";
    public const int BoardSize = 10;
    public const int MysteryWords = 2;
    public const int Seed = 2026;

    public static void Build(Scene scene)
    {
        var canvas = Ui.Canvas("Canvas");
        Ui.Node("Background", canvas).Fill().With<Image>(i =>
        {
            i.sprite = Sprites.Background;
            i.raycastTarget = false;
        });
        var catalog = CategoryCatalog.Load("en");
        // An empty catalog gives null, which the title and the word list below both allow for.
        var category = catalog.categories.Count > 0 ? catalog.categories[0] : null;

        Ui.Node("Title", canvas).Anchor(Stretch.Top, 110f, 60f)
            .Label(category?.displayName ?? "Word Search", TypeScale.Title, Palette.TextDark, TextAnchor.MiddleCenter, FontLibrary.Default.Bold);

        var bubbleArea = Ui.Node("BubbleArea", canvas);
        var gridArea = Ui.Node("GridArea", canvas);
        var listArea = Ui.Node("WordList", canvas);
        canvas.With<WordSearchLayout>(l =>
        {
            l.bubbleArea = bubbleArea;
            l.gridArea = gridArea;
            l.listArea = listArea;
            l.Apply();
        });
        var bubble = CharacterGridKit.BuildSelectedWord(bubbleArea);
        var grid = CharacterGridKit.Build(gridArea, bubble);
        var list = WordListKit.Build(listArea);
        var owner = new StandaloneGridOwner(grid, list) { IsTutorialStep = true };
        var loading = Ui.Node("Loading", canvas).Anchor(Pin.Center, 600f, 100f)
            .Label("Making a board…", TypeScale.Heading, Palette.TextMuted, TextAnchor.MiddleCenter, FontLibrary.Default.Bold);

        // Without a category or a word file the list is empty, and the built-in words take over.
        // The longest of those, CHERRY, has six letters and fits a board of ten.
        var words = category?.wordFile is { } file ? WordFile.Read(file, BoardSize) : [];
        if (words.Count == 0)
        {
            Debug.LogWarning($"[{nameof(WordSearchDemo)}] No English word file was found; the demo board uses built-in words");
            words = ["APPLE", "PEAR", "PLUM", "CHERRY", "MANGO", "LEMON", "GRAPE", "MELON", "KIWI"];
        }
        // A fixed seed makes the first board the same on every run, so screenshots and scripted drags can be repeated.
        var random = new Random(Seed);
        // Subscribed before the first NextBoard, so no found word is missed. The board is finished
        // when foundWords holds every entry of words; the pause of a second is unscaled, so a
        // changed time scale does not stretch it.
        owner.WordFound += _ =>
        {
            if (owner.Board is { } board && board.words.All(board.foundWords.Contains))
            {
                Tween.Delay(1f, () => NextBoard(owner, words, random, loading.Go), unscaled: true).SetTarget(grid);
            }
        };
        // The x offsets mirror each other: 40 in from the left edge and -40 in from the right.
        // Both actions draw from the shared random, so using them changes the boards that follow.
        HintButton(canvas, "RevealWord", Pin.TopLeft, 40f, Icons.Hint, Palette.Secondary, () => owner.RevealRandomWord(random));
        HintButton(canvas, "HighlightLetter", Pin.TopRight, -40f, Icons.Find("search"), Palette.Success, () => owner.HighlightRandomLetter(random));
        NextBoard(owner, words, random, loading.Go);
        // The hand needs cells to point at, so it waits 1.5 seconds for the board. It is tried
        // once; if the cells are missing by then, no hand appears.
        Tween.Delay(1.5f, () => ShowTutorialHand(owner, grid), unscaled: true).SetTarget(grid);
    }

    private static void HintButton(UiNode canvas, string name, Pin pin, float x, string icon, Color color, Action onClick)
    {
        Ui.Node(name, canvas).Anchor(pin, 120f, 120f, x, -54f).Disc(color, raycastTarget: true)
            .With<Button>(b => b.onClick.AddListener(onClick))
            .Child("Icon", i => i.Fill().Icon(icon, 72f, Palette.TextLight));
    }

    private static void NextBoard(StandaloneGridOwner owner, List<string> candidates, Random random, GameObject loading)
    {
        // Sorting by a random key shuffles the words, and Take keeps as many as the list has
        // places for. ToList fixes the draw; without it, each pass over the query would shuffle
        // again.
        var drawn = candidates.OrderBy(_ => random.Next()).Take(WordListKit.EntriesPerRow * WordListKit.RowCount).ToList();
        loading.SetActive(true);
        BoardCreator.Start(new BoardConfig
        {
            rows = BoardSize,
            cols = BoardSize,
            words = drawn,
            random = random,
            misteryCount = MysteryWords,
            fillerCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ",
        }, board =>
        {
            loading.SetActive(false);
            owner.Play(board);
            // Logs where each word starts and ends, which gives a scripted drag its coordinates.
            foreach (var p in board.wordPlacements)
            {
                var end = p.EndPosition;
                Debug.Log($"[{nameof(WordSearchDemo)}] {p.word} from {p.startingPosition.row},{p.startingPosition.col} to {end.row},{end.col}");
            }
        });
    }

    private static void ShowTutorialHand(StandaloneGridOwner owner, CharacterGrid grid)
    {
        // The hand's path is fixed, from cell (0, 0) to (0, 3), whatever word was placed there.
        // Nothing is shown once the tutorial step is over or if either cell is missing.
        if (!owner.IsTutorialStep || grid.CellAt(new CellPosition(0, 3)) is not { } to || grid.CellAt(new CellPosition(0, 0)) is not { } from)
        {
            return;
        }
        var parent = grid.transform.parent!;
        var hand = CharacterGridKit.TutorialHandTemplate(parent);
        hand.SetActive(true);
        // The same offset is added at both ends, so the hand moves parallel to the cells, a little
        // to the right of them and below.
        var offset = new Vector3(0.5f, -1f, 0f);
        hand.transform.position = from.transform.position + offset;
        // Two seconds each way, repeated without end, so the owner is given the hand to be able to
        // put it away.
        hand.transform.TweenMove(to.transform.position + offset, 2f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo);
        owner.TutorialHand = hand;
    }
}
