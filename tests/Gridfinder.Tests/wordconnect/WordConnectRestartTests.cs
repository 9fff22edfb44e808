/*
 * Finds a board word and an extra word on level seven, restarts the level and checks that the row
 * goes blank again while the extra word stays found.
 */
namespace Gridfinder.Tests.WordConnect;

public class WordConnectRestartTests
{
    private const int CornLevel = 7;

    [Fact]
    public void A_restart_hides_the_crossword_again_and_keeps_the_extra_words_so_they_pay_once()
    {
        using var game = new WordConnectGame();
        game.Start(CornLevel);
        game.Spell("CORN");
        game.Spell("ORC");
        game.Host.Step(60);
        var coins = game.Coins;

        Assert.True(game.Manager.RestartLevel());
        game.Host.Step(30);

        Assert.Equal(["ORC"], game.State.foundWords);
        Assert.Equal(1, game.State.extraWordsCount);
        Assert.Equal("    ", new string(game.State.grid[0]));
        Assert.All(Enumerable.Range(0, 4), c => Assert.Equal(Corvel.WordConnect.WordBoardCellState.Blank, game.CellState(0, c)));

        // ORC is still in the found list, so spelling it again must change neither the count nor
        // the balance.
        game.Spell("ORC");
        game.Host.Step(60);
        Assert.Equal(1, game.State.extraWordsCount);
        Assert.Equal(coins, game.Coins);
    }
}
