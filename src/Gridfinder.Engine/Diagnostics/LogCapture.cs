namespace Gridfinder.Engine.Diagnostics;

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
