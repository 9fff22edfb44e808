/*
 * Checks what the three hint buttons cost, what they reveal and when they are refused, by clicking
 * them in the running scene. The purchase test records the hidden cells and coin cells first,
 * makes one purchase and compares the difference. The other tests check that a coin letter is paid
 * only once and that nothing is sold after the last word is found.
 */
using Corvel;
using Corvel.WordConnect;

namespace Gridfinder.Tests.WordConnect;

public class WordConnectHintTests
{
    /// <summary>
    /// The target hint appears twice because its button only switches a mode on or off. The
    /// purchase happens when a cell is tapped, so switching it on and off must cost nothing.
    /// </summary>
    public enum Buy
    {
        Hint,
        MultiHint,
        TargetOnAndOff,
        TargetTap,
    }

    // what is bought, balance before, price paid, hidden cells revealed, whether "not_enough_coins" opened
    public static TheoryData<Buy, int, int, int, bool> Purchases => new()
    {
        { Buy.Hint, 200, 25, 1, false },
        { Buy.Hint, 24, 0, 0, true },
        { Buy.MultiHint, 200, 75, 5, false },
        { Buy.MultiHint, 74, 0, 0, true },
        { Buy.TargetOnAndOff, 200, 0, 0, false },
        { Buy.TargetTap, 200, 50, 1, false },
        { Buy.TargetTap, 49, 0, 0, true },
    };

    /// <summary>
    /// Each hint is tried with 200 coins and with one coin less than its price: 24 for 25, 74 for
    /// 75 and 49 for 50. A refusal must leave both the balance and the board as they were.
    /// </summary>
    [Theory, MemberData(nameof(Purchases))]
    public void A_hint_costs_its_coins_and_is_refused_without_enough(Buy buy, int before, int price, int revealed, bool refused)
    {
        using var game = new WordConnectGame();
        game.Start(7);
        game.Coins = before;
        var hidden = HiddenCells(game.State);
        // Coin cells are recorded before the purchase, so that those uncovered by it can be
        // counted afterwards.
        var coinCells = CoinCells(game);
        switch (buy)
        {
            case Buy.Hint:
                game.Host.Pointer.Click(game.Host.Get("Canvas/Screens/game/RightButtons/Hint"));
                break;
            case Buy.MultiHint:
                game.Host.Pointer.Click(game.Host.Get("Canvas/Screens/game/RightButtons/MultiHint"));
                break;
            case Buy.TargetOnAndOff:
                game.Host.Pointer.Click(game.Host.Get("Canvas/Screens/game/RightButtons/TargetHint"));
                Assert.True(game.Manager.targetHintActive);
                game.Host.Pointer.Click(game.Host.Get("Canvas/Screens/game/RightButtons/TargetHint"));
                break;
            case Buy.TargetTap:
                game.Host.Pointer.Click(game.Host.Get("Canvas/Screens/game/RightButtons/TargetHint"));
                // The cell is tapped in the refused case too, and must then stay hidden.
                game.Host.Pointer.Click(game.Board.CellAt(2, 3)!.gameObject);
                break;
        }
        game.Host.Step(30);
        // Each coin letter a hint uncovers pays one coin back.
        var coinsUncovered = coinCells.Count(p => game.State.IsShown(p.Row, p.Col));
        // For a target tap with 200 coins, this is 200 - 50 + 1 = 151, because the chosen cell
        // holds a coin.
        Assert.Equal(before - price + coinsUncovered, game.Coins);
        Assert.Equal(hidden - revealed, HiddenCells(game.State));
        Assert.False(game.Manager.targetHintActive);
        // Compares with Hidden and not Shown, so a popup that is still opening counts as opened.
        Assert.Equal(refused, PopupManager.Instance!.GetPopupById(WordConnectGameManager.NotEnoughCoinsPopupId)!.state != PopupState.Hidden);
        if (buy == Buy.Hint && !refused)
        {
            // The first letter of the first unfound word in sorted order (CON, NOR, CORN): the C at the top left.
            Assert.Equal('C', game.State.grid[0][0]);
            Assert.Equal(WordBoardCellState.Hint, game.CellState(0, 0));
        }
        if (buy == Buy.TargetTap && !refused)
        {
            Assert.Equal((WordBoardCellState.Hint, 1), (game.CellState(2, 3), coinsUncovered));
        }
    }

    [Fact]
    public void A_hinted_coin_pays_once_and_finding_its_word_later_pays_nothing_more()
    {
        using var game = new WordConnectGame();
        game.Start(7);
        var cornWord = game.Manager.activeLevel!.levelData.GetWord("CORN")!;
        // Reveals the O of CORN directly, without going through a button and its price.
        game.Manager.RevealLetter(cornWord, 1);
        Assert.Equal(201, game.Coins);
        game.Spell("CORN");
        // The balance has not moved, so the coin already collected through the hint was not paid
        // again with the word.
        Assert.Equal(201, game.Coins);
    }

    /// <summary>
    /// Rows are measured one by one, and a position where the board has no cell fails the pattern
    /// and is skipped.
    /// </summary>
    private static List<(int Row, int Col)> CoinCells(WordConnectGame game) =>
        (from r in Enumerable.Range(0, game.State.grid.Length)
         from c in Enumerable.Range(0, game.State.grid[r].Length)
         where game.Board.CellAt(r, c) is { HasCoin: true }
         select (r, c)).ToList();

    [Theory]
    [InlineData("Hint")]
    [InlineData("MultiHint")]
    [InlineData("TargetHint")]
    public void Between_the_last_word_and_the_popup_no_hint_is_sold(string button)
    {
        using var game = new WordConnectGame();
        game.Start(1);
        foreach (var word in game.Manager.activeLevel!.levelData.Words.ToList())
        {
            game.Spell(word.Word);
        }
        game.Host.Log.Expect("[GameController] Level 1 complete");
        var coins = game.Coins;

        // Clicked without further steps after the last word, while the popup has yet to open. The
        // check for Hidden below confirms that the click fell into that gap.
        game.Host.Pointer.Click(game.Host.Get("Canvas/Screens/game/RightButtons/" + button));

        Assert.Equal(PopupState.Hidden, PopupManager.Instance!.GetPopupById(WordConnectGameManager.LevelCompletePopupId)!.state);
        Assert.Equal(coins, game.Coins);
        Assert.False(game.Manager.targetHintActive);
    }

    /// <summary>
    /// Counts only cells still marked hidden. The tests use the difference between two counts, so
    /// the total for a level never has to be written down.
    /// </summary>
    private static int HiddenCells(BoardState state) => state.grid.Sum(row => row.Count(c => c == BoardState.Hidden));
}
