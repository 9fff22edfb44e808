/*
 * Turns the argument list into a HostOptions record, or into a help or failure result. Parse walks
 * the arguments once: it splits off an inline value, handles the flags that take none, checks the
 * rest against IsValueFlag, finds their value and passes both to Apply. Apply validates the value
 * and replaces the options with a changed copy, or returns an error text. The first error ends the
 * walk, and a flag given twice keeps its last value.
 */
using System.Globalization;

namespace Gridfinder.Desktop;

/// <summary>Reads the host's flags. Every flag takes its value as the next argument or after '='.</summary>
public static class CommandLine
{
    public const string Usage = """
        Usage: Gridfinder.Desktop [options]

          --data-dir DIR            keep prefs, logs and analytics in DIR
          --size WxH                window size in pixels (default 540x960, fitted to the screen)
          --screenshot FILE         save the window as a PNG after the last frame, then quit
          --frames N                run N frames, then quit (60 with --screenshot unless given)
          --scene NAME              start from scene NAME instead of ApplicationLoader
          --language en|fr|it       play in this language instead of the system's
          --remote-config URL|FILE  read remote settings from an http(s) address or a JSON file
          --ad-fill F               share of ad requests that fill, 0..1 (default 1)
          --analytics-url URL       also POST analytics events to URL
          --time-source URL         correct the clock from the Date header of URL (none by default)
          --mute                    start with sound and music off
          --autoplay                let a scripted player find the words
          --autoplay-levels N       with --autoplay, quit after N levels
          --autoplay-route suite    with --autoplay, play a campaign level, then one Word Connect and one
                                    Word Blocks level from the hub's pack screens, then quit
          --help                    show this text

        """;

    public const int DefaultScreenshotFrames = 60;

    /// <summary>
    /// Matching is exact, so "EN" is refused. The usage text and the error message in Apply spell
    /// out the same codes and have to change along with this list.
    /// </summary>
    private static readonly string[] s_languages = ["en", "fr", "it"];

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inlineValue = null;
            var equals = arg.IndexOf('=');
            // Only the first '=' splits, so "--data-dir=a=b" yields the value "a=b". An argument
            // such as "--=x" has no name before the sign; it stays whole and ends as an unknown
            // option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                inlineValue = arg[(equals + 1)..];
                arg = arg[..equals];
            }

            // Help returns at once and drops the options read so far, but an error in an earlier
            // argument has already been returned by then.
            if (arg is "--help" or "-h")
            {
                return CommandLineResult.Help();
            }
            // These switches never look at the next argument, so in "--mute 1" the "1" is read as
            // an option of its own and refused.
            if (arg is "--mute" or "--autoplay")
            {
                if (inlineValue is not null)
                {
                    return CommandLineResult.Fail($"{arg} takes no value");
                }
                options = arg == "--mute" ? options with { Mute = true } : options with { Autoplay = true };
                continue;
            }
            // Checked before a value is looked for, so a misspelt flag is reported as unknown
            // rather than as lacking a value. The message quotes the argument as typed, inline
            // value included.
            if (!IsValueFlag(arg))
            {
                return CommandLineResult.Fail($"unknown option '{args[i]}'");
            }

            string value;
            // A following argument that starts with "--" counts as the next flag, so "--frames
            // --mute" fails for want of a value. A value that really begins that way has to be
            // given after '='. A single dash is let through: "--frames -5" reaches Apply, which
            // refuses it.
            if (inlineValue is not null)
            {
                value = inlineValue;
            }
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                value = args[++i];
            }
            else
            {
                return CommandLineResult.Fail($"{arg} needs a value");
            }
            // Catches both "--size=" and an empty quoted argument.
            if (value.Length == 0)
            {
                return CommandLineResult.Fail($"{arg} needs a value");
            }

            var error = Apply(ref options, arg, value);
            if (error is not null)
            {
                return CommandLineResult.Fail(error);
            }
        }
        // Done after the loop so the order of the flags does not matter: an explicit --frames wins
        // whether it stands before or after --screenshot. Without a frame count there would be no
        // last frame to save.
        if (options.ScreenshotPath is not null && options.Frames is null)
        {
            options = options with { Frames = DefaultScreenshotFrames };
        }
        return CommandLineResult.Ok(options);
    }

    /// <summary>
    /// Has to list the same flags as the switch in Apply. One missing here is reported as unknown;
    /// one missing there throws.
    /// </summary>
    private static bool IsValueFlag(string arg) => arg is "--data-dir" or "--size" or "--screenshot" or "--frames"
        or "--scene" or "--language" or "--remote-config" or "--ad-fill" or "--analytics-url" or "--time-source" or "--autoplay-levels"
        or "--autoplay-route";

    /// <summary>
    /// Returns null on success, otherwise the message to show; on an error the options are left as
    /// they were.
    /// </summary>
    private static string? Apply(ref HostOptions options, string flag, string value)
    {
        switch (flag)
        {
            case "--data-dir":
                options = options with { DataDirectory = value };
                return null;
            case "--size":
                if (!TryParseSize(value, out var width, out var height))
                {
                    return $"--size wants WxH with each side from 100 to 16384, not '{value}'";
                }
                options = options with { Width = width, Height = height };
                return null;
            case "--screenshot":
                options = options with { ScreenshotPath = value };
                return null;
            case "--frames":
                if (!TryParsePositive(value, out var frames))
                {
                    return $"--frames wants a whole number above 0, not '{value}'";
                }
                options = options with { Frames = frames };
                return null;
            case "--scene":
                options = options with { StartScene = value };
                return null;
            case "--language":
                if (Array.IndexOf(s_languages, value) < 0)
                {
                    return $"--language wants en, fr or it, not '{value}'";
                }
                options = options with { Language = value };
                return null;
            case "--remote-config":
                options = options with { RemoteConfig = value };
                return null;
            case "--ad-fill":
                // The range test is written as a negation because "NaN" parses as a number and
                // fails every comparison; asking for fill < 0 or fill > 1 would let it pass. The
                // invariant culture makes "0.5" read the same on every system.
                if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var fill) ||
                    !(fill >= 0 && fill <= 1))
                {
                    return $"--ad-fill wants a number from 0 to 1, not '{value}'";
                }
                options = options with { AdFill = fill };
                return null;
            case "--analytics-url":
                // A relative address or another scheme, such as a file path, is refused here. The
                // option stores the text as typed, not the parsed Uri.
                if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) ||
                    (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
                {
                    return $"--analytics-url wants an http or https address, not '{value}'";
                }
                options = options with { AnalyticsUrl = value };
                return null;
            case "--time-source":
                if (!Uri.TryCreate(value, UriKind.Absolute, out var source) ||
                    (source.Scheme != Uri.UriSchemeHttp && source.Scheme != Uri.UriSchemeHttps))
                {
                    return $"--time-source wants an http or https address, not '{value}'";
                }
                options = options with { TimeSource = value };
                return null;
            case "--autoplay-levels":
                if (!TryParsePositive(value, out var levels))
                {
                    return $"--autoplay-levels wants a whole number above 0, not '{value}'";
                }
                options = options with { AutoplayLevels = levels };
                return null;
            case "--autoplay-route":
                // Compared with the player's own constant, so the flag and the player cannot
                // disagree on the name.
                if (value != AutoplayPlayer.SuiteRoute)
                {
                    return $"--autoplay-route knows only '{AutoplayPlayer.SuiteRoute}', not '{value}'";
                }
                options = options with { AutoplayRoute = value };
                return null;
            default:
                throw new ArgumentOutOfRangeException(nameof(flag), flag, "not a value flag");
        }
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "+5", " 5" and "1,000" fail, as does a number too
    /// large for an int. Zero parses and is then refused by the comparison.
    /// </summary>
    private static bool TryParsePositive(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        // For "540x960" the index is 3, giving 540 and 960. A missing separator gives -1 and a
        // missing width gives 0, and both fail the first test. In "540x960x2" the second part is
        // "960x2", which does not parse. After a failure the out values may be partly filled, so
        // they count only when the result is true.
        var x = text.IndexOfAny(['x', 'X']);
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 100 and <= 16384
            && height is >= 100 and <= 16384;
    }
}
