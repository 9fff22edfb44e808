using System.ComponentModel;
using System.Diagnostics;
using Gridfinder.Engine.Audio;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Platform;
using Gridfinder.Engine.Rendering;
using Raylib_cs;
using Debug = Gridfinder.Engine.Diagnostics.Debug;
using RL = Raylib_cs.Raylib;

namespace Gridfinder.Engine.Raylib;

/// <summary>The desktop window: drawing, input, sound and system services over raylib.</summary>
/// <remarks>
/// Everything here runs on the thread that created the backend, which must be the engine's main thread.
/// Sizes and positions are framebuffer pixels, so a high-DPI window reports and takes its real pixels.
/// </remarks>
public sealed partial class RaylibBackend : IPlatformBackend
{
    private readonly RaylibBackendOptions _options;
    private readonly GpuTextureCache _textures = new();
    private readonly DrawList _lastFrame = new();
    private bool _disposed;

    public RaylibBackend(RaylibBackendOptions? options = null)
    {
        _options = options ?? new RaylibBackendOptions();
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(_options.Width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(_options.Height);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(_options.TargetFps);

        if (X11Probe.WhyNoDisplay(out var probe) is { } reason)
        {
            throw new InvalidOperationException(
                $"[RaylibBackend] Could not open a window: {reason}; on a machine without a screen use xvfb-run -a");
        }
        using var heldUntilOpen = probe;
        RaylibLog.Install(_options.VerboseRaylibLog ? TraceLogLevel.All : TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
        RL.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!RL.IsWindowReady())
        {
            throw new InvalidOperationException(
                "[RaylibBackend] Could not open a window; on Linux this needs an X display (try xvfb-run -a)");
        }
        // Escape is the game's back key, not a way out of the program.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(180, 320);
        if (_options.FitToScreen)
        {
            FitToScreen();
        }
        // Frames are paced here rather than inside raylib, so input can be sampled while waiting.
        RL.SetTargetFPS(0);
        _frameTicks = Stopwatch.Frequency / _options.TargetFps;
        _frameStart = Stopwatch.GetTimestamp();
        Audio = _options.OpenAudio ? new RaylibAudioSink() : new SilentAudioSink();
        _onRawButton = OnRawButton;
        _rawButtons = XRawButtons.TryOpen();
        _buttons = new PrimaryButtonTracker(_rawButtons is not null, Stopwatch.Frequency / 7, OnButtonEdge);
        if (_options.Trace)
        {
            Trace(_rawButtons is null ? "clicks from window state" : "clicks from XInput2 raw events");
        }
    }

    /// <summary>A portrait window taller than a laptop screen would open with its bottom cut off.</summary>
    private static void FitToScreen()
    {
        const int Margin = 64;
        var monitor = RL.GetCurrentMonitor();
        var screenWidth = RL.GetMonitorWidth(monitor);
        var screenHeight = RL.GetMonitorHeight(monitor);
        var width = RL.GetRenderWidth();
        var height = RL.GetRenderHeight();
        if (screenHeight <= Margin || screenWidth <= Margin || (height <= screenHeight - Margin && width <= screenWidth - Margin))
        {
            return;
        }
        var scale = MathF.Min((screenHeight - Margin) / (float)height, (screenWidth - Margin) / (float)width);
        var fitWidth = Math.Max(180, (int)(width * scale));
        var fitHeight = Math.Max(320, (int)(height * scale));
        RL.SetWindowSize(fitWidth, fitHeight);
        var origin = RL.GetMonitorPosition(monitor);
        RL.SetWindowPosition((int)origin.X + (screenWidth - fitWidth) / 2, (int)origin.Y + (screenHeight - fitHeight) / 2);
        Debug.Log($"[RaylibBackend] The screen is {screenWidth}x{screenHeight}; window shrunk to {fitWidth}x{fitHeight}");
    }

    public int Width => RL.GetRenderWidth();

    public int Height => RL.GetRenderHeight();

    public float DpiScale
    {
        get
        {
            var screen = RL.GetScreenWidth();
            return screen > 0 ? RL.GetRenderWidth() / (float)screen : RL.GetWindowScaleDPI().X;
        }
    }

    /// <remarks>
    /// Raylib reports a close request only until its next event poll, and a frame polls several times (after the swap,
    /// while it waits out the frame, before reading input), so every poll's answer is kept here until the loop asks.
    /// </remarks>
    public bool CloseRequested => _closeRequested || RL.WindowShouldClose();

    public bool IsMinimized => RL.IsWindowMinimized();

    public bool IsFocused => RL.IsWindowFocused();

    public IAudioSink Audio { get; }

    public void SetTitle(string title) => RL.SetWindowTitle(title);

    /// <summary>Hands an http, https or mailto address to the desktop's handler; anything else is refused.</summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeMailto))
        {
            Debug.LogWarning($"[RaylibBackend] Refused to open '{url}': only http, https and mailto are allowed");
            return false;
        }
        // The address travels as one argument, never through a shell, so nothing in it is interpreted.
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (Win32Exception e)
        {
            Debug.LogWarning($"[RaylibBackend] Could not open '{url}' ({e.Message})");
            return false;
        }
        if (process is null)
        {
            return false;
        }
        // xdg-open starts at once and fails later when no program takes the address; its exit code says so.
        _ = WatchOpener(process, url, EngineLoop.Current?.MainContext);
        return true;
    }

    private static async Task WatchOpener(Process process, string url, SynchronizationContext? mainThread)
    {
        using (process)
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(20));
            try
            {
                await process.WaitForExitAsync(timeout.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            if (process.ExitCode == 0 || mainThread is null)
            {
                return;
            }
            Debug.LogWarning($"[RaylibBackend] No program opened '{url}' (exit code {process.ExitCode})");
            mainThread.Post(_ => Application.ReportUrlOpenFailed(url), null);
        }
    }

    public string? GetClipboardText() => RL.GetClipboardText_();

    public void SetClipboardText(string text) => RL.SetClipboardText(text);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _textures.Dispose();
        _rawButtons?.Dispose();
        (Audio as IDisposable)?.Dispose();
        RL.CloseWindow();
    }
}
