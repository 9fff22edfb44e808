namespace Gridfinder.Engine.Core;

/// <summary>Frame timing, read by game code. Scaled values follow <see cref="timeScale"/>; unscaled ones do not.</summary>
public static class Time
{
    private static TimeState State => EngineLoop.Current?.TimeState ?? TimeState.Idle;

    public static float deltaTime => (float)State.DeltaTime;
    public static float unscaledDeltaTime => (float)State.UnscaledDeltaTime;
    public static float time => (float)State.Time;
    public static double timeAsDouble => State.Time;
    public static float unscaledTime => (float)State.UnscaledTime;
    public static double unscaledTimeAsDouble => State.UnscaledTime;
    public static float realtimeSinceStartup => (float)State.Realtime;
    public static double realtimeSinceStartupAsDouble => State.Realtime;
    public static int frameCount => State.FrameCount;

    /// <summary>Multiplies scaled time; 0 pauses scaled timers, tweens and waits while unscaled ones go on.</summary>
    public static float timeScale
    {
        get => (float)State.TimeScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            State.TimeScale = value;
        }
    }

    /// <summary>The longest scaled step one frame may take, so a stall does not jump game time.</summary>
    public static float maximumDeltaTime
    {
        get => (float)State.MaximumDeltaTime;
        set => State.MaximumDeltaTime = value;
    }
}
