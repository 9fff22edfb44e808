/*
 * Checks how ThemeCatalog turns a theme file into a list of themes, first from JSON that a test
 * writes itself and then from the shop loaded without a path. Each case has its own root folder
 * under the temp path, which Dispose deletes afterwards.
 */
using Corvel.WordBlocks;

namespace Gridfinder.Tests.WordBlocks;

public sealed class ThemeCatalogTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every case, so no two cases share this path. It is only
    /// named here, not created, and the missing-file test relies on that.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "gridfinder-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Only the theory creates the folder, and Directory.Delete throws on a path that does not
        // exist.
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }

    private const string Colors =
        "\"top\": \"#FFE6C2\", \"bottom\": \"#FFA877\", \"panel\": \"#FFF4E6\", \"tile\": \"#FFFBF4\", \"letter\": \"#4B2E2A\", " +
        "\"selected\": \"#E06A24\", \"selectedLetter\": \"#FFFFFF\", \"hint\": \"#F2C94C\", \"hintLetter\": \"#4B2E2A\", \"text\": \"#4B2E2A\", \"accent\": \"#E06A24\"";

    /// <summary>
    /// Each row is a file's text and the theme names expected from it. The third row's theme has no
    /// name, and the fourth is JSON cut short, which has to give an empty list and not an
    /// exception.
    /// </summary>
    public static TheoryData<string, string[]> Files => new()
    {
        { $"{{\"themes\": [{{\"name\": \"A\", \"price\": 0, \"colors\": {{{Colors}}}}}, {{\"name\": \"B\", \"price\": 150, \"decor\": \"stars\", \"colors\": {{{Colors}}}}}]}}", ["A", "B"] },
        // A theme that cannot be drawn is left out; the rest of the shop still opens.
        { $"{{\"themes\": [{{\"name\": \"A\", \"colors\": {{\"top\": \"red\"}}}}, {{\"name\": \"B\", \"colors\": {{{Colors}}}}}]}}", ["B"] },
        { $"{{\"themes\": [{{\"price\": 10, \"colors\": {{{Colors}}}}}]}}", [] },
        { "{\"themes\": [", [] },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Reads_the_themes_that_are_whole(string json, string[] names)
    {
        Directory.CreateDirectory(Path.Combine(_root, "wordblocks"));
        File.WriteAllText(ThemeCatalog.PathOf(_root), json);
        Assert.Equal(names, ThemeCatalog.Load(_root).Select(t => t.Name));
    }

    [Fact]
    public void A_missing_file_gives_no_themes() => Assert.Empty(ThemeCatalog.Load(_root));

    [Fact]
    public void The_shipped_shop_has_one_free_theme_then_rising_prices()
    {
        var themes = ThemeCatalog.Load();
        Assert.Equal(["Sunset", "Ocean", "Forest", "Night", "Storm", "Sky", "Galaxy"], themes.Select(t => t.Name));
        Assert.Equal([0, 150, 250, 400, 450, 500, 600], themes.Select(t => t.Price));
        Assert.All(themes, t => Assert.Equal(ThemeCatalog.ColorKeys.Length, t.Colors.Count));
        Assert.Equal(["circles", "bubbles", "pollen", "stars", "rain", "clouds", "connections"], themes.Select(t => t.Decor));
    }
}
