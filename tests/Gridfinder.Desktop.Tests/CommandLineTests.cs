/*
 * Pins down the command line's contract at two levels. CommandLine.Parse must turn good flags into
 * the expected HostOptions and bad ones into an error without options, while Program.Start must
 * turn help and misuse into an exit code and a usage text on the matching writer.
 */
namespace Gridfinder.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// The two screenshot rows show how frames are settled: alone, --screenshot brings its default
    /// count, but an explicit --frames 30 is kept even when it comes first.
    /// </summary>
    public static TheoryData<string[], HostOptions> GoodFlags => new()
    {
        { [], new HostOptions() },
        { ["--data-dir", "/tmp/gf"], new HostOptions { DataDirectory = "/tmp/gf" } },
        { ["--size", "800x600"], new HostOptions { Width = 800, Height = 600 } },
        { ["--size=1080X1920"], new HostOptions { Width = 1080, Height = 1920 } },
        { ["--screenshot", "a.png"], new HostOptions { ScreenshotPath = "a.png", Frames = CommandLine.DefaultScreenshotFrames } },
        { ["--frames", "30", "--screenshot", "a.png"], new HostOptions { ScreenshotPath = "a.png", Frames = 30 } },
        { ["--frames", "5"], new HostOptions { Frames = 5 } },
        { ["--scene", "HomePage"], new HostOptions { StartScene = "HomePage" } },
        { ["--language", "fr"], new HostOptions { Language = "fr" } },
        { ["--remote-config", "cfg.json"], new HostOptions { RemoteConfig = "cfg.json" } },
        { ["--ad-fill", "0.25"], new HostOptions { AdFill = 0.25 } },
        { ["--ad-fill", "0"], new HostOptions { AdFill = 0 } },
        { ["--analytics-url", "https://example.org/a"], new HostOptions { AnalyticsUrl = "https://example.org/a" } },
        { ["--time-source", "https://example.org/"], new HostOptions { TimeSource = "https://example.org/" } },
        { ["--mute", "--autoplay", "--autoplay-levels", "3"], new HostOptions { Mute = true, Autoplay = true, AutoplayLevels = 3 } },
        { ["--autoplay", "--autoplay-route", "suite"], new HostOptions { Autoplay = true, AutoplayRoute = "suite" } },
        // The last of a repeated flag wins, as in most tools.
        { ["--language", "it", "--language", "en"], new HostOptions { Language = "en" } },
    };

    [Theory, MemberData(nameof(GoodFlags))]
    public void Good_flags_give_their_options(string[] args, HostOptions expected)
    {
        var result = CommandLine.Parse(args);
        Assert.Null(result.Error);
        // The options are compared as a whole, so a flag that also disturbed another setting would
        // fail here.
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// Several rows guard against lenient parsing. "--data-dir --mute" must not take the next flag
    /// as a path, "0,5" must not pass as a decimal, and "--mute=yes" gives a value to a switch. NaN
    /// needs its own row because comparisons with it are false, so a test for below 0 or above 1
    /// would let it through.
    /// </summary>
    public static TheoryData<string[]> BadFlags => new()
    {
        { ["--bogus"] },
        { ["stray"] },
        { ["--data-dir"] },
        { ["--data-dir", "--mute"] },
        { ["--data-dir="] },
        { ["--size", "800"] },
        { ["--size", "0x600"] },
        { ["--size", "-800x600"] },
        { ["--size", "800x600x2"] },
        { ["--frames", "0"] },
        { ["--frames", "ten"] },
        { ["--language", "de"] },
        { ["--ad-fill", "1.5"] },
        { ["--ad-fill", "0,5"] },
        { ["--ad-fill", "NaN"] },
        { ["--analytics-url", "ftp://example.org"] },
        { ["--analytics-url", "not a url"] },
        { ["--time-source", "file:///etc/hosts"] },
        { ["--autoplay-levels", "-1"] },
        { ["--autoplay-route", "everything"] },
        { ["--mute=yes"] },
    };

    [Theory, MemberData(nameof(BadFlags))]
    public void Bad_flags_are_refused_with_a_reason(string[] args)
    {
        var result = CommandLine.Parse(args);
        Assert.Null(result.Options);
        // Any non-blank reason will do, so messages can be reworded without touching this test.
        Assert.False(string.IsNullOrWhiteSpace(result.Error));
    }

    // None of these may open a window: each must return before the backend starts.
    [Theory]
    [InlineData(new[] { "--help" }, 0)]
    [InlineData(new[] { "--language", "de" }, 2)]
    [InlineData(new[] { "--frames", "2", "--what" }, 2)]
    public void The_exit_code_tells_help_from_misuse(string[] args, int exitCode)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        // Passing the writers in lets the test read both streams without redirecting the console.
        // The last case shows that a valid flag before an unknown one does not rescue the command
        // line.
        Assert.Equal(exitCode, Program.Start(args, output, error));
        // Requested help belongs on standard output with code 0; after misuse the same usage line
        // goes to the error writer with code 2.
        Assert.Contains("Usage: Gridfinder.Desktop", (exitCode == 0 ? output : error).ToString());
    }
}
