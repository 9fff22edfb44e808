namespace Gridfinder.Engine.Raylib;

/// <summary>How the window opens.</summary>
public sealed record RaylibBackendOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string Title { get; init; } = "Gridfinder";
    public int TargetFps { get; init; } = 60;
    /// <summary>Shrinks the window, keeping its shape, when the screen is too short to show it whole.</summary>
    public bool FitToScreen { get; init; } = true;
    /// <summary>False skips the audio device altogether (the sink then reports closed).</summary>
    public bool OpenAudio { get; init; } = true;
    /// <summary>Prints every input edge to stdout and Present timings once a second, for driving the window by script.</summary>
    public bool Trace { get; init; }
    /// <summary>Passes raylib's informational lines through as well as its warnings and errors.</summary>
    public bool VerboseRaylibLog { get; init; }
}
