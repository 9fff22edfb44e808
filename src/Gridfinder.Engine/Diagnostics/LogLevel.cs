namespace Gridfinder.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>Where log lines go. Sinks may be called from any thread.</summary>
public interface ILogSink
{
    void Write(in LogLine line);
}
