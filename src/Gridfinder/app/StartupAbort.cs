namespace Gridfinder.App;

/// <summary>The start-up pipeline's abort source; a failed start-up cancels it and the reset page replaces it.</summary>
public static class StartupAbort
{
    public static CancellationTokenSource Source { get; private set; } = new();

    public static void Replace() => Source = new CancellationTokenSource();
}
