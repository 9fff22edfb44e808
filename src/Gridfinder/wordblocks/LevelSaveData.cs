namespace Corvel.WordBlocks;

/// <summary>The progress of one unfinished level: what was found and hinted, and the board as it stands.</summary>
public sealed class LevelSaveData
{
    public List<string> levelWords = [];
    public HashSet<string> foundWords = new(StringComparer.Ordinal);
    public HashSet<string> foundExtraWords = new(StringComparer.Ordinal);
    /// <summary>Word → index of the last letter revealed in the word list.</summary>
    public Dictionary<string, int> listHints = new(StringComparer.Ordinal);
    /// <summary>Word → index of the last letter marked on the board.</summary>
    public Dictionary<string, int> boardHints = new(StringComparer.Ordinal);
    public BlocksBoard? board;

    /// <summary>Forgets what was found and hinted and the board; the word list stays so the entry still matches its level.</summary>
    public void ClearProgress()
    {
        foundWords.Clear();
        foundExtraWords.Clear();
        listHints.Clear();
        boardHints.Clear();
        board = null;
    }
}
