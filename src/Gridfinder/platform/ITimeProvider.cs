namespace Gridfinder.Platform;

/// <summary>Time corrected by a server clock.</summary>
public interface ITimeProvider
{
    DateTime LocalNow();
    DateTime UtcNow();
    long EpochMilliseconds();
    bool IsSynced();
}
