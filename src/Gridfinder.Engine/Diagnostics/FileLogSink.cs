using System.Globalization;

namespace Gridfinder.Engine.Diagnostics;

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
