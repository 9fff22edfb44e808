namespace Gridfinder.Engine.Diagnostics;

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
