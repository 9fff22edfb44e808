using System.Globalization;
using System.Reflection;
using Gridfinder.Engine.Diagnostics;

namespace Gridfinder.Engine.Core;

/// <summary>The running application: version, data directory, quitting, focus and pause, URL opening.</summary>
public static class Application
{
    private static EngineLoop? Loop => EngineLoop.Current;

    /// <summary>The informational version of the entry assembly (without a source-revision suffix).</summary>
    public static string version { get; set; } = ReadVersion();

    public static string productName => "Gridfinder";

    public static string persistentDataPath => Loop?.Options.DataDirectory ?? Path.GetTempPath();

    public static bool isFocused => Loop?.IsFocused ?? true;

    public static bool isPaused => Loop?.IsPaused ?? false;

    public static bool isPlaying => Loop is not null;

    public static int targetFrameRate { get; set; } = 60;

    public static string platform => OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Desktop";

    /// <summary>The system's language as an English name ("English", "French", "Italian", ...).</summary>
    public static string systemLanguage
    {
        get
        {
            var env = Environment.GetEnvironmentVariable("LC_ALL") ?? Environment.GetEnvironmentVariable("LC_MESSAGES") ??
                Environment.GetEnvironmentVariable("LANG");
            var code = !string.IsNullOrEmpty(env) && env != "C" && env != "POSIX" ? env[..Math.Min(2, env.Length)] : CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
            return code.ToLowerInvariant() switch
            {
                "fr" => "French",
                "it" => "Italian",
                "de" => "German",
                "es" => "Spanish",
                "pt" => "Portuguese",
                _ => "English",
            };
        }
    }

    public static event Action<bool>? focusChanged;
    public static event Action? quitting;

    /// <summary>An address given to <see cref="OpenURL"/> could not be opened: no handler, or the handler gave up.</summary>
    /// <remarks>Raised on the main thread, at once for a refused address, later for a handler that fails after starting.</remarks>
    public static event Action<string>? urlOpenFailed;

    /// <summary>The system clipboard's text; empty without a window.</summary>
    public static string clipboardText
    {
        get => Loop?.Backend.GetClipboardText() ?? "";
        set => Loop?.Backend.SetClipboardText(value ?? "");
    }

    /// <summary>For backends: the handler started for <paramref name="url"/> has failed. Call on the main thread.</summary>
    public static void ReportUrlOpenFailed(string url) => urlOpenFailed?.Invoke(url);

    internal static void RaiseFocusChanged(bool focused) => focusChanged?.Invoke(focused);
    internal static void RaiseQuitting() => quitting?.Invoke();

    /// <summary>Asks the loop to end after the current frame.</summary>
    public static void Quit()
    {
        if (Loop is not null)
        {
            Loop.QuitRequested = true;
        }
    }

    /// <summary>Opens an http, https or mailto address with the system's handler; anything else is refused.</summary>
    public static bool OpenURL(string url)
    {
        if (!IsSafeUrl(url))
        {
            Debug.LogWarning($"[Application] Refusing to open '{url}': only http, https and mailto addresses are opened");
            return false;
        }
        var backend = Loop?.Backend;
        if (backend is null)
        {
            return false;
        }
        var opened = backend.OpenUrl(url);
        if (!opened)
        {
            ReportUrlOpenFailed(url);
        }
        return opened;
    }

    public static bool IsSafeUrl(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl))
        {
            return false;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return false;
        }
        return uri.Scheme is "http" or "https" or "mailto";
    }

    private static string ReadVersion()
    {
        var assembly = Assembly.GetEntryAssembly() ?? typeof(Application).Assembly;
        var info = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(info))
        {
            return assembly.GetName().Version?.ToString(3) ?? "1.0.0";
        }
        var plus = info.IndexOf('+');
        return plus >= 0 ? info[..plus] : info;
    }
}
