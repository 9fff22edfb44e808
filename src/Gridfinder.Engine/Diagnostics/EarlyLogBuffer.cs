namespace Gridfinder.Engine.Diagnostics;

/// <summary>
/// Holds the lines logged before the first log file is open (preference loading, the sound device), so the file gets them too.
/// </summary>
/// <remarks>Bounded: past <see cref="Capacity"/> lines the oldest are dropped, so a run with no log file never grows.</remarks>
public sealed class EarlyLogBuffer : ILogSink
{
    public const int Capacity = 1000;
    private readonly Lock _lock = new();
    private readonly Queue<(DateTime Stamp, LogLine Line)> _lines = new();

    public void Write(in LogLine line)
    {
        lock (_lock)
        {
            if (_lines.Count == Capacity)
            {
                _lines.Dequeue();
            }
            _lines.Enqueue((DateTime.UtcNow, line));
        }
    }

    /// <summary>Hands every held line, oldest first, to the file and forgets them.</summary>
    public void ReplayInto(FileLogSink file)
    {
        lock (_lock)
        {
            foreach (var (stamp, line) in _lines)
            {
                file.Write(line, stamp);
            }
            _lines.Clear();
        }
    }
}
