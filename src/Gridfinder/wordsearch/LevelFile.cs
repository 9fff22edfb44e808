using Gridfinder.Engine.Diagnostics;
namespace Corvel.WordSearch;

/// <summary>Reads a category's fixed level: one board in its JSON form, checked before it reaches the grid.</summary>
public static class LevelFile
{
    /// <summary>The board, or null (with one logged line) when the file is unreadable, not JSON, or not a sound board.</summary>
    public static Board? Load(TextResource file)
    {
        string text;
        try
        {
            text = file.text;
        }
        catch (IOException e)
        {
            Debug.LogError($"[{nameof(LevelFile)}] {file.name} cannot be read ({e.Message}); level rejected");
            return null;
        }
        var board = Parse(text, out var fault);
        if (board is null)
        {
            Debug.LogError($"[{nameof(LevelFile)}] {file.name} {fault}; level rejected");
        }
        return board;
    }

    /// <summary>The board, or null with <paramref name="fault"/> saying why.</summary>
    public static Board? Parse(string text, out string fault)
    {
        if (!Json.TryParse(text, out var json, out var error))
        {
            fault = $"is not valid JSON ({error})";
            return null;
        }
        if (json is null || json.Kind != JsonNodeKind.Object)
        {
            fault = "does not hold a board object";
            return null;
        }
        var board = Board.Parse(json);
        var invalid = BoardValidator.Validate(board);
        if (invalid is not null)
        {
            fault = $"is not a valid board: {invalid}";
            return null;
        }
        fault = string.Empty;
        return board;
    }
}
