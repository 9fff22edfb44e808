namespace Gridfinder.Engine.Core;

/// <summary>Posting work to the main thread from SDK-style callbacks on other threads.</summary>
public static class MainThread
{
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var loop = EngineLoop.Current ?? throw new InvalidOperationException("No engine is running");
        loop.Context.Post(static s => ((Action)s!)(), action);
    }

    public static bool IsMainThread => EngineLoop.Current?.Context.IsMainThread ?? false;
}
