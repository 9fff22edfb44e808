using System.Globalization;

namespace Gridfinder.Engine.Diagnostics;

/// <summary>The engine's log. Game lines begin with their class tag in square brackets ("[SaveManager] ...").</summary>
public static class Debug
{
    private static readonly Lock s_lock = new();
    private static ILogSink[] s_sinks = [new ConsoleLogSink()];
    // Lines logged before the first log file opens (the sound device, preference loading) reach that file too.
    private static EarlyLogBuffer? s_early = new();

    public static void Log(object? message) => Write(LogLevel.Info, message);
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);
    public static void LogError(object? message) => Write(LogLevel.Error, message);

    public static void LogException(Exception e) => Write(LogLevel.Error, e.ToString());

    public static void LogFormat(string format, params object?[] args) =>
        Write(LogLevel.Info, string.Format(CultureInfo.InvariantCulture, format, args));

    public static void LogWarningFormat(string format, params object?[] args) =>
        Write(LogLevel.Warning, string.Format(CultureInfo.InvariantCulture, format, args));

    public static void LogErrorFormat(string format, params object?[] args) =>
        Write(LogLevel.Error, string.Format(CultureInfo.InvariantCulture, format, args));

    private static void Write(LogLevel level, object? message)
    {
        var text = message switch
        {
            null => "Null",
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => message.ToString() ?? "",
        };
        var line = new LogLine(level, text);
        s_early?.Write(line);
        foreach (var sink in s_sinks)
        {
            try
            {
                sink.Write(line);
            }
            catch (IOException)
            {
                // A full disk or a closed console must not take the game down with it.
            }
        }
    }

    /// <summary>Starts holding lines again, as at process start (tests of the first log file of a run).</summary>
    internal static void HoldEarlyLines() => s_early = new EarlyLogBuffer();

    public static void AddSink(ILogSink sink)
    {
        lock (s_lock)
        {
            if (sink is FileLogSink file && s_early is { } early)
            {
                s_early = null;
                early.ReplayInto(file);
            }
            s_sinks = [.. s_sinks, sink];
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (s_lock)
        {
            s_sinks = s_sinks.Where(s => !ReferenceEquals(s, sink)).ToArray();
        }
    }

    /// <summary>Turns the console sink on or off (tests keep the console quiet and capture lines instead).</summary>
    public static bool ConsoleEnabled
    {
        get => s_sinks.OfType<ConsoleLogSink>().Any();
        set
        {
            lock (s_lock)
            {
                var has = s_sinks.OfType<ConsoleLogSink>().Any();
                if (value && !has)
                {
                    s_sinks = [.. s_sinks, new ConsoleLogSink()];
                }
                else if (!value && has)
                {
                    s_sinks = s_sinks.Where(s => s is not ConsoleLogSink).ToArray();
                }
            }
        }
    }
}
