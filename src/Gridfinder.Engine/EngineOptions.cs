namespace Gridfinder.Engine;

public sealed class EngineOptions
{
    /// <summary>Where preferences, logs and saved documents live.</summary>
    public string DataDirectory { get; init; } = DefaultDataDirectory();

    /// <summary>The scene loaded by <see cref="EngineLoop.Start"/>; none when null.</summary>
    public string? StartScene { get; init; }

    /// <summary>Append the log to a file in the data directory.</summary>
    public bool LogToFile { get; init; } = true;

    /// <summary>Free-form settings the host passes to the game (language, remote-config address, ad fill, ...).</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    public static string DefaultDataDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "gridfinder");
    }
}
