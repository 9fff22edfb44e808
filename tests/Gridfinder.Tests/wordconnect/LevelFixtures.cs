/*
 * Builds level JSON by joining strings without any checks or escaping, so that tests can also
 * describe grids, wheels and words that break the rules; no word built here carries coins.
 */
namespace Gridfinder.Tests.WordConnect;

internal static class LevelFixtures
{
    /// <summary>A level file with words given as (word, row, col, vertical).</summary>
    public static string Level(string letters, int rows, int cols, params (string Word, int Row, int Col, bool Vertical)[] words) =>
        "{\"id\":\"t\",\"letters\":\"" + letters + "\",\"rowCount\":" + rows + ",\"colCount\":" + cols + ",\"words\":["
        + string.Join(",", words.Select(w => $"{{\"word\":\"{w.Word}\",\"rowIndex\":{w.Row},\"colIndex\":{w.Col},\"vertical\":{(w.Vertical ? "true" : "false")},\"awardCoins\":false,\"coinIndices\":[]}}"))
        + "]}";
}
