/*
 * Checks what RestartLevel does in its three situations. A board from a level file is reset in
 * place, a casual board is thrown away and generated anew with the same difficulty, and the call
 * returns false when there is no board or the last word has been found. Generated boards need
 * WaitForBoard before they are read; level files are ready at once.
 */
using Corvel.WordSearch;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;

namespace Gridfinder.Tests.WordSearch.Manager;

public class RestartLevelTests
{
    /// <summary>
    /// Flattens the letters into one string, such as CATQWERT/DOGZXCVB/..., so two boards compare
    /// by content and not by reference.
    /// </summary>
    private static string Grid(Board board) => string.Join("/", board.boardCharacters.Select(r => new string([.. r])));

    [Fact]
    public void A_level_file_starts_over_with_its_words_unfound_its_paid_letters_kept_and_no_coins_back()
    {
        using var host = TestHost.Create();
        var scene = new ManagerScene(ManagerFixtures.Category(), coins: 10);
        host.Step();
        scene.Manager.StartProgressLevel(scene.Category, 0);
        var board = scene.Manager.ActiveBoard!;
        scene.Manager.OnWordSelected("CAT", Color.white);
        // Adding the letter directly bypasses UseLetterHint and its price of 5, so all 10 coins
        // are expected at the end.
        board.letterHintsUsed.Add('O');
        scene.Manager.UseWordHint();

        Assert.True(scene.Manager.RestartLevel());

        Assert.Same(board, scene.Manager.ActiveBoard);
        Assert.Empty(board.foundWords);
        Assert.Equal(['O'], board.letterHintsUsed);
        Assert.Equal(10, scene.Coins);
        Assert.Equal(GameState.BoardActive, scene.Manager.ActiveGameState);
        // The word can be found a second time only if the restart really cleared it.
        Assert.Equal("CAT", scene.Manager.OnWordSelected("CAT", Color.white));
    }

    [Fact]
    public void A_casual_board_is_replaced_by_a_new_one()
    {
        using var host = TestHost.Create();
        // Fourteen words against a limit of six for difficulty 1 leave the generator a choice for
        // the second board.
        var words = string.Join("\n", "CAT DOG OWL HORSE MOUSE TIGER ZEBRA LLAMA PANDA KOALA EAGLE SHARK WHALE OTTER".Split(' '));
        var scene = new ManagerScene(ManagerFixtures.Category(words: words), step: 3);
        host.Step();
        scene.Manager.StartCasual(scene.Category, 1, 0);
        scene.WaitForBoard(host);
        var first = scene.Manager.ActiveBoard!;
        // One word is found first, so that the empty list on the second board means something.
        scene.Manager.OnWordSelected(first.words[0].Replace(" ", ""), Color.white);

        Assert.True(scene.Manager.RestartLevel());
        scene.WaitForBoard(host);

        var second = scene.Manager.ActiveBoard!;
        Assert.NotSame(first, second);
        Assert.NotEqual(Grid(first), Grid(second));
        Assert.Empty(second.foundWords);
        Assert.Equal(1, second.difficultyIndex);
        Assert.Same(second, scene.Manager.Progress.boardsInProgress[BoardKey.Of(scene.Category, BoardKey.CasualLevel)]);
    }

    [Fact]
    public void Nothing_restarts_without_a_board_or_once_the_last_word_is_found()
    {
        using var host = TestHost.Create();
        var scene = new ManagerScene(ManagerFixtures.Category());
        host.Step();
        Assert.False(scene.Manager.RestartLevel());

        scene.Manager.StartProgressLevel(scene.Category, 0);
        scene.FindAllButLast();
        // The hint finds the one word left, which puts the board in the short wait before
        // completion; the refused restart must not cancel that wait.
        scene.Manager.UseWordHint();
        Assert.False(scene.Manager.RestartLevel());
        host.Advance(1.2);
        Assert.Equal(1, scene.EndGame.shown);
    }
}
