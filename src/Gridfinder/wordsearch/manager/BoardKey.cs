using System.Globalization;

namespace Corvel.WordSearch;

/// <summary>The key a board in progress is kept and saved under.</summary>
public static class BoardKey
{
    /// <summary>A casual board's level index; its key is the save id followed by "_-1".</summary>
    public const int CasualLevel = -1;

    public static string Of(string saveId, int levelIndex) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", saveId, levelIndex);

    public static string Of(CategoryInfo category, int levelIndex) => Of(category.saveId, levelIndex);
}
