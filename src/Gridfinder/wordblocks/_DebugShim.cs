namespace Gridfinder.Engine.Diagnostics;

// Stand-in until the engine log lands on main; removed at that merge.
public static class Debug
{
    public static void Log(object? message) => Console.Error.WriteLine(message);
    public static void LogWarning(object? message) => Console.Error.WriteLine(message);
    public static void LogError(object? message) => Console.Error.WriteLine(message);
}
