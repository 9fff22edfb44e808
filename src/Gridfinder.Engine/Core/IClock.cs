namespace Gridfinder.Engine.Core;

/// <summary>The source of real time for the engine loop.</summary>
public interface IClock
{
    /// <summary>Seconds since the clock started; never decreases.</summary>
    double Now { get; }
}
