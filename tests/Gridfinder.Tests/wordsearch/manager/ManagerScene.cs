using Corvel;
using Corvel.WordSearch;
using Gridfinder.Campaign;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Storage;

namespace Gridfinder.Tests.WordSearch.Manager;

/// <summary>
/// The word-search manager in a scene of its services: save manager, coins and keys, the three popups it opens, the
/// "game" screen with a recorded end screen, and the campaign at a given step with a ten-level table.
/// </summary>
/// <remarks>The grid and the word list are left out: these tests drive the manager as the grid does.</remarks>
internal sealed class ManagerScene
{
    public const string SaveKey = "Nimba.WS.Corvel/wordsearch.json";

    public static readonly DifficultyInfo[] Difficulties =
    [
        new() { boardRowSize = 8, boardColumnSize = 8, maxWords = 4, maxWordLength = 8 },
        new() { boardRowSize = 10, boardColumnSize = 10, maxWords = 6, maxWordLength = 9 },
    ];

    public ManagerScene(CategoryInfo category, int coins = 10, int keys = 2, int step = 1, string? saved = null,
        Action<WordSearchGameManager>? configure = null)
    {
        Category = category;
        GameProgressionController.SetCurrentStep(step);
        if (saved is not null)
        {
            Prefs.SetString(SaveKey, saved);
        }
        using (EngineObject.DeferAwake())
        {
            new GameObject("SaveManager").AddComponent<SaveManager>();
            Currency = new GameObject("Currency").AddComponent<CurrencyManager>();
            Currency.saveId = "currency";
            Currency.currencyInfos.Add(new CurrencyInfo { id = "coins", startingAmount = coins });
            Currency.currencyInfos.Add(new CurrencyInfo { id = "keys", startingAmount = keys });

            var popups = new GameObject("Popups", typeof(RectTransform)).AddComponent<PopupManager>();
            foreach (var id in new[] { "choose_highlight_letter", "not_enough_coins", "not_enough_keys" })
            {
                var popup = new GameObject(id, typeof(RectTransform)).AddComponent<ShownPopup>();
                popup.transform.SetParent(popups.transform, false);
                popup.animDuration = 0;
                popups.popupInfos.Add(new PopupInfo { popupId = id, popup = popup });
                Popups[id] = popup;
            }

            Screens = new GameObject("Screens", typeof(RectTransform)).AddComponent<ScreenManager>();
            var game = new GameObject("game", typeof(RectTransform)).AddComponent<Corvel.Screen>();
            game.id = "game";
            game.transform.SetParent(Screens.transform, false);
            Screens.screens.Add(game);
            Screens.endGame = EndGame;

            Campaign = new GameObject("Campaign").AddComponent<GameProgressionController>();
            Campaign._levelsFR = [.. Enumerable.Repeat(category, 10)];
            Campaign._levelsIT = Campaign._levelsFR;
            Campaign._levelsEN = Campaign._levelsFR;
            Campaign._difficulty = new int[10];

            Loading = new GameObject("Loading");
            Loading.SetActive(false);
            Manager = new GameObject("WordSearch").AddComponent<WordSearchGameManager>();
            Manager.categoryInfos.Add(category);
            Manager.difficultyInfos.AddRange(Difficulties);
            Manager.coinCostLetterHint = 5;
            Manager.loadingIndicator = Loading;
            Manager.random = new Random(11);
            configure?.Invoke(Manager);
        }
    }

    public CategoryInfo Category { get; }
    public WordSearchGameManager Manager { get; }
    public CurrencyManager Currency { get; }
    public ScreenManager Screens { get; }
    public GameProgressionController Campaign { get; }
    public EndGameRecorder EndGame { get; } = new();
    public GameObject Loading { get; }
    public Dictionary<string, ShownPopup> Popups { get; } = [];

    public int Coins => Currency.GetAmount("coins");

    /// <summary>A save document holding one board under its key.</summary>
    public static string SavedBoard(string key, Board board) =>
        Json.Write(new SaveDictionary { ["saved_boards"] = SaveValue.List(SaveValue.Of(new SaveDictionary { ["key"] = key, ["board"] = board.ToJson() })) });

    /// <summary>Steps until the manager holds a board or gave up on one, letting each generation's thread finish first.</summary>
    public void WaitForBoard(TestHost host)
    {
        for (var i = 0; i < 20 && Manager.IsGenerating; i++)
        {
            Assert.True(BoardCreator.Worker?.Join(30_000) ?? true, "generation did not end");
            host.Step(2);
        }
        Assert.False(Manager.IsGenerating, "still generating");
    }

    /// <summary>Finds every word but the last by selecting its letters, the first one backwards.</summary>
    public void FindAllButLast()
    {
        var board = Manager.ActiveBoard!;
        for (var i = 0; i < board.words.Count - 1; i++)
        {
            var letters = board.words[i].Replace(" ", "");
            if (i == 0)
            {
                letters = new string([.. letters.Reverse()]);
            }
            Assert.Equal(board.words[i], Manager.OnWordSelected(letters, Color.white));
        }
    }
}
