using System.Text.RegularExpressions;
using Gridfinder.Engine.Localization;

namespace Gridfinder.Engine.Tests.Localization;

public sealed partial class ShippedTablesTests
{
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    [Theory]
    [InlineData("fr")]
    [InlineData("it")]
    public void Every_English_text_is_translated_with_the_same_placeholders(string code)
    {
        var directory = Localizer.tablesDirectory;
        Assert.NotNull(directory);
        var english = StringTable.Load(Path.Combine(directory, "en.json"));
        var other = StringTable.Load(Path.Combine(directory, code + ".json"));

        Assert.True(english.Count > 50);
        foreach (var key in english.Keys)
        {
            Assert.True(other.TryGet(key, out var text), $"{code}.json lacks '{key}'");
            english.TryGet(key, out var source);
            Assert.Equal(Placeholders(source), Placeholders(text));
        }
        Assert.Equal(english.Count, other.Count);
    }

    private static string[] Placeholders(string text) => Placeholder().Matches(text).Select(m => m.Value).Order().ToArray();
}
