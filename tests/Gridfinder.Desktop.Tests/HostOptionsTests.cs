/*
 * Checks the path from command-line arguments through CommandLine.Parse and
 * HostOptions.ToEngineSettings to the string settings that are looked up by key.
 */
namespace Gridfinder.Desktop.Tests;

public sealed class HostOptionsTests
{
    /// <summary>
    /// An expected null means the key must be absent, as language is without its flag, while
    /// ad-fill is present as "1" even when no flag is given.
    /// </summary>
    public static TheoryData<string[], string, string?> Settings => new()
    {
        { [], "ad-fill", "1" },
        { ["--ad-fill", "0.35"], "ad-fill", "0.35" },
        { [], "language", null },
        { ["--language", "it"], "language", "it" },
        { ["--remote-config", "https://example.org/rc.json"], "remote-config", "https://example.org/rc.json" },
        { ["--analytics-url", "http://127.0.0.1:9/a"], "analytics-url", "http://127.0.0.1:9/a" },
        { ["--mute"], "mute", "1" },
        { ["--autoplay", "--autoplay-levels", "4"], "autoplay-levels", "4" },
    };

    [Theory, MemberData(nameof(Settings))]
    public void The_game_finds_each_flag_under_its_name(string[] args, string key, string? expected)
    {
        var options = CommandLine.Parse(args).Options!;
        var settings = options.ToEngineSettings();
        Assert.Equal(expected, settings.TryGetValue(key, out var value) ? value : null);
    }

    [Fact]
    public void Ad_fill_is_written_the_same_under_a_comma_locale()
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // French writes 0.5 as "0,5", so formatting by the current culture would fail here. The
        // finally block restores the culture, so it cannot leak into other code on this thread.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("fr-FR");
        try
        {
            Assert.Equal("0.5", new HostOptions { AdFill = 0.5 }.ToEngineSettings()["ad-fill"]);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }
}
