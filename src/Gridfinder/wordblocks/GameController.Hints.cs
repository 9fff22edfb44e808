/*
 * Reveals letters as hints and relays the board from the words still to find. Both hint methods
 * get a word and letter index from TryPickHint, store the index in the save and then show the
 * letter; list and board hints have separate dictionaries, so one kind does not advance the other.
 * RelayBoard finishes in a callback, so its true means only that a new board was requested.
 */
namespace Corvel.WordBlocks;

public partial class GameController
{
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
        // First finds a match because TryPickHint takes its word from the same _locations.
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
            // The stored value is the last index revealed: CAT at 1 offers 2, DOG without an entry
            // offers 0, so DOG is picked.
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
            // The level may have changed while the board was being built; the result is used only
            // if the same save is still current.
            if (created is null || CurrentSave != save)
            {
                return;
            }
            save.board = created;
            _undo = null;
            ComputeLocations();
            gridHandler!.Relay(created, () => _locations);
        });
        return true;
    }
}
