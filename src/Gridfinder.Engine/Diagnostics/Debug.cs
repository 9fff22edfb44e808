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

/// <summary>Writes lines to standard output, warnings and errors with a prefix.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(in LogLine line)
    {
        var prefix = line.Level switch
        {
            LogLevel.Warning => "WARNING ",
            LogLevel.Error => "ERROR ",
            _ => "",
        };
        Console.Out.WriteLine(prefix + line.Text);
    }
}

/// <summary>Appends to a log file in the data directory, keeping one older file when it grows past a megabyte.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private const long MaxBytes = 1 << 20;
    private readonly string _path;
    private readonly Lock _lock = new();
    private StreamWriter? _writer;

    public FileLogSink(string directory, string fileName = "gridfinder.log")
    {
        Directory.CreateDirectory(directory);
        _path = Path.Combine(directory, fileName);
        Open();
    }

    private void Open()
    {
        if (File.Exists(_path) && new FileInfo(_path).Length > MaxBytes)
        {
            File.Move(_path, Path.ChangeExtension(_path, ".1.log"), overwrite: true);
        }
        _writer = new StreamWriter(new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    public void Write(in LogLine line) => Write(line, DateTime.UtcNow);

    /// <summary>Writes a line stamped with the time it was logged (lines held from before the file was open).</summary>
    public void Write(in LogLine line, DateTime utc)
    {
        lock (_lock)
        {
            if (_writer is null)
            {
                return;
            }
            var stamp = utc.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);
            _writer.WriteLine($"{stamp} {line.Level.ToString().ToUpperInvariant()} {line.Text}");
            if (_writer.BaseStream.Length > MaxBytes)
            {
                _writer.Dispose();
                Open();
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}

/// <summary>Keeps lines in memory so tests can assert the messages the game logs.</summary>
public sealed class LogCapture : ILogSink
{
    private readonly Lock _lock = new();
    private readonly List<LogLine> _lines = new();
    private readonly List<string> _expected = new();

    public void Write(in LogLine line)
    {
        lock (_lock)
        {
            _lines.Add(line);
        }
    }

    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (_lock)
            {
                return _lines.ToArray();
            }
        }
    }

    public IEnumerable<string> Texts => Lines.Select(l => l.Text);

    public bool Contains(string fragment) => Lines.Any(l => l.Text.Contains(fragment, StringComparison.Ordinal));

    public int Count(string fragment) => Lines.Count(l => l.Text.Contains(fragment, StringComparison.Ordinal));

    /// <summary>Declares that warnings or errors containing <paramref name="fragment"/> are part of the test.</summary>
    public void Expect(string fragment)
    {
        lock (_lock)
        {
            _expected.Add(fragment);
        }
    }

    public void Clear()
    {
        lock (_lock)
        {
            _lines.Clear();
        }
    }

    /// <summary>Errors no <see cref="Expect"/> covers.</summary>
    public IReadOnlyList<string> UnexpectedErrors()
    {
        lock (_lock)
        {
            return _lines.Where(l => l.Level == LogLevel.Error && !_expected.Any(e => l.Text.Contains(e, StringComparison.Ordinal)))
                .Select(l => l.Text).ToArray();
        }
    }
}
