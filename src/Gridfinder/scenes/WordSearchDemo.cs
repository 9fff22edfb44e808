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

    public static void Build(Scene scene)
    {
        var canvas = Ui.Canvas("Canvas");
        Ui.Node("Background", canvas).Fill().With<Image>(i =>
        {
            i.sprite = Sprites.Background;
            i.raycastTarget = false;
        });
        var landscape = canvas.Rect.rect.width > canvas.Rect.rect.height;
        var catalog = CategoryCatalog.Load("en");
        var category = catalog.categories.Count > 0 ? catalog.categories[0] : null;

        Ui.Node("Title", canvas).Anchor(Stretch.Top, 110f, 60f)
            .Label(category?.displayName ?? "Word Search", TypeScale.Title, Palette.TextDark, TextAnchor.MiddleCenter, FontLibrary.Default.Bold);

        UiNode gridArea, listArea, bubbleArea;
        if (landscape)
        {
            // Side by side: the grid takes the height, the list the rest of the width.
            bubbleArea = Ui.Node("BubbleArea", canvas).Anchor(new(0.02f, 0.8f), new(0.62f, 0.86f));
            gridArea = Ui.Node("GridArea", canvas).Anchor(new(0.04f, 0.03f), new(0.6f, 0.79f));
            listArea = Ui.Node("WordList", canvas).Anchor(new(0.62f, 0.25f), new(0.98f, 0.75f));
        }
        else
        {
            bubbleArea = Ui.Node("BubbleArea", canvas).Anchor(new(0f, 0.83f), new(1f, 0.89f));
            gridArea = Ui.Node("GridArea", canvas).Anchor(new(0.03f, 0.26f), new(0.97f, 0.82f));
            listArea = Ui.Node("WordList", canvas).Anchor(new(0.03f, 0.05f), new(0.97f, 0.24f));
        }
        var bubble = CharacterGridKit.BuildSelectedWord(bubbleArea);
        var grid = CharacterGridKit.Build(gridArea, bubble);
        var list = WordListKit.Build(listArea);
        var owner = new StandaloneGridOwner(grid, list) { IsTutorialStep = true };
        var loading = Ui.Node("Loading", canvas).Anchor(Pin.Center, 600f, 100f)
            .Label("Making a board…", TypeScale.Heading, Palette.TextMuted, TextAnchor.MiddleCenter, FontLibrary.Default.Bold);

        var words = category?.wordFile is { } file ? WordFile.Read(file, BoardSize) : [];
        if (words.Count == 0)
        {
            Debug.LogWarning($"[{nameof(WordSearchDemo)}] No English word file was found; the demo board uses built-in words");
            words = ["APPLE", "PEAR", "PLUM", "CHERRY", "MANGO", "LEMON", "GRAPE", "MELON", "KIWI"];
        }
        var random = new Random();
        owner.WordFound += _ =>
        {
            if (owner.Board is { } board && board.words.All(board.foundWords.Contains))
            {
                Tween.Delay(1f, () => NextBoard(owner, words, random, loading.Go), unscaled: true).SetTarget(grid);
            }
        };
        NextBoard(owner, words, random, loading.Go);
        Tween.Delay(1.5f, () => ShowTutorialHand(owner, grid), unscaled: true).SetTarget(grid);
    }

    private static void NextBoard(StandaloneGridOwner owner, List<string> candidates, Random random, GameObject loading)
    {
        var drawn = candidates.OrderBy(_ => random.Next()).Take(WordListKit.EntriesPerRow * WordListKit.RowCount).ToList();
        loading.SetActive(true);
        BoardCreator.Start(new BoardConfig
        {
            rows = BoardSize,
            cols = BoardSize,
            words = drawn,
            random = random,
            misteryCount = MysteryWords,
        }, board =>
        {
            loading.SetActive(false);
            owner.Play(board);
        });
    }

    private static void ShowTutorialHand(StandaloneGridOwner owner, CharacterGrid grid)
    {
        if (!owner.IsTutorialStep || grid.CellAt(new CellPosition(0, 3)) is not { } to || grid.CellAt(new CellPosition(0, 0)) is not { } from)
        {
            return;
        }
        var parent = grid.transform.parent!;
        var hand = CharacterGridKit.TutorialHandTemplate(parent);
        hand.SetActive(true);
        var offset = new Vector3(0.5f, -1f, 0f);
        hand.transform.position = from.transform.position + offset;
        hand.transform.TweenMove(to.transform.position + offset, 2f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo);
        owner.TutorialHand = hand;
    }
}
