namespace Gridfinder.Platform;

/// <summary>Where analytics events go: the app-analytics and game-analytics back-ends in one.</summary>
public interface IAnalyticsBackend
{
    /// <summary>Records one event from a back-end ("app" or "game") with its parameters.</summary>
    void Record(string backend, string eventName, IReadOnlyDictionary<string, object?> parameters);
}
