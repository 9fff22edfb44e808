namespace Corvel;

/// <summary>The framework's log lines, one place that decides where they go.</summary>
internal static class CorvelLog
{
    public static void Info(string message) => Console.Error.WriteLine(message);

    public static void Warning(string message) => Console.Error.WriteLine(message);

    public static void Error(string message) => Console.Error.WriteLine(message);
}
