/*
 * Runs over the word-search content that ships with the game and reports every defect it finds in
 * the catalogs, word files and level files. Each language's catalog is loaded, each category's
 * word file is read, and each level is parsed and its words looked up in that word file. Defects
 * are gathered in a list and asserted once at the end, so one run shows them all. A second test
 * compares save ids over all the languages.
 */
using Corvel.WordSearch;

namespace Gridfinder.Tests.WordSearch;

public class ShippedWordSearchContentTests
{
    /// <summary>
    /// Longest word allowed, in characters, with spaces counted.
    /// </summary>
    private const int LargestBoard = 15;

    public static TheoryData<string, string> Languages => new()
    {
        { "en", "English" },
        { "fr", "French" },
        { "it", "Italian" },
    };

    [Theory, MemberData(nameof(Languages))]
    public void Every_category_has_a_clean_word_file_and_valid_levels(string code, string language)
    {
        var catalog = CategoryCatalog.Load(code);
        Assert.Equal(language, catalog.language);
        Assert.True(catalog.categories.Count >= 30, $"{code}: {catalog.categories.Count} categories");

        var faults = new List<string>();
        foreach (var category in catalog.categories)
        {
            // The path is checked before the text is read, and a category without a word file is
            // skipped because the later checks need its words.
            if (category.wordFile is null || !File.Exists(category.wordFile.path))
            {
                faults.Add($"{category.saveId}: no word file");
                continue;
            }
            var text = category.wordFile.text;
            // Read leaves out words over its limit without reporting them, so the limit is lifted
            // here and the length is checked separately below.
            var words = WordFile.Read(text, int.MaxValue, out var dropped);
            // Any note counts as a fault, so shipped files must need no tidying and have no blank
            // lines or repeats.
            if (dropped.Length > 0)
            {
                faults.Add($"{category.saveId}: {dropped}");
            }
            if (words.Count < 40)
            {
                faults.Add($"{category.saveId}: only {words.Count} words");
            }
            faults.AddRange(words.Where(w => w.Length > LargestBoard).Select(w => $"{category.saveId}: {w} does not fit {LargestBoard} letters"));
            faults.AddRange(text.Split('\n').Where(l => l.Length > 0 && !WordFile.IsAllowed(l)).Select(l => $"{category.saveId}: line '{l}'"));

            if (category.levelFiles.Count == 0)
            {
                faults.Add($"{category.saveId}: no level files");
            }
            // Words on a board carry no spaces, so ICE CREAM has to be known as ICECREAM to match.
            var known = words.Select(w => w.Replace(" ", string.Empty, StringComparison.Ordinal)).ToHashSet(StringComparer.Ordinal);
            foreach (var file in category.levelFiles)
            {
                if (!File.Exists(file.path))
                {
                    faults.Add($"{category.saveId}: {file.name} is missing");
                    continue;
                }
                // Parse also validates the placements; a null board has no words to look up, so
                // its fault is recorded and the loop moves on.
                var board = LevelFile.Parse(file.text, out var fault);
                if (board is null)
                {
                    faults.Add($"{category.saveId}: {file.name} {fault}");
                    continue;
                }
                faults.AddRange(board.words.Where(w => !known.Contains(w)).Select(w => $"{category.saveId}: {file.name} has {w}, not in the word file"));
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Level progress is recorded under a save id with no language beside it, so a repeated id
    /// would mix the progress of two categories.
    /// </summary>
    [Fact]
    public void Save_ids_are_unique_across_languages()
    {
        var ids = Languages.Select(row => (string)row[0]).SelectMany(code => CategoryCatalog.Load(code).categories).Select(c => c.saveId).ToList();
        Assert.Equal(ids.Count, ids.Distinct(StringComparer.Ordinal).Count());
    }
}
