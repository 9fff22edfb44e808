using Gridfinder.Engine.Audio;
using Gridfinder.Engine.Rendering;

namespace Gridfinder.Engine.Platform;

/// <summary>
/// Holds a window's place while it opens, so the engine can build its first scenes meanwhile; once the window is
/// attached every call goes to it.
/// </summary>
/// <remarks>
/// Until then it has the size the window was asked for, no input, no sound, and frames that are built but not
/// shown, each lasting until the next frame is due or the window is ready, whichever comes first.
/// <see cref="WindowReady"/> may be called from any thread; <see cref="Attach"/> only once the loop is no longer
/// stepped on another thread.
/// </remarks>
public sealed class StandInBackend : IPlatformBackend
{
    private readonly SilentAudioSink _silence = new();
    private readonly ManualResetEventSlim _windowReady = new();
    private readonly TimeSpan _frame;
    private readonly int _width;
    private readonly int _height;
    private long _frameStart = System.Diagnostics.Stopwatch.GetTimestamp();
    private IPlatformBackend? _window;
    private string? _title;
    private string? _clipboard;

    public StandInBackend(int width, int height, int targetFps = 60)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(targetFps);
        _width = width;
        _height = height;
        _frame = TimeSpan.FromSeconds(1.0 / targetFps);
    }

    /// <summary>Whether <see cref="WindowReady"/> has been called: a frame being built should be the last one built here.</summary>
    public bool IsWindowReady => _windowReady.IsSet;

    public int Width => _window?.Width ?? _width;
    public int Height => _window?.Height ?? _height;
    public float DpiScale => _window?.DpiScale ?? 1f;
    public bool CloseRequested => _window?.CloseRequested ?? false;
    public bool IsMinimized => _window?.IsMinimized ?? false;
    public bool IsFocused => _window?.IsFocused ?? true;
    public IAudioSink Audio => _window?.Audio ?? _silence;

    /// <summary>Ends the wait of a frame being built here; the caller then stops stepping and attaches the window.</summary>
    public void WindowReady() => _windowReady.Set();

    /// <summary>Sends every call to <paramref name="window"/> from now on; a title set meanwhile is passed on.</summary>
    public void Attach(IPlatformBackend window)
    {
        ArgumentNullException.ThrowIfNull(window);
        if (_window is not null)
        {
            throw new InvalidOperationException("A window is already attached");
        }
        _window = window;
        _windowReady.Set();
        if (_title is not null)
        {
            window.SetTitle(_title);
        }
        if (_clipboard is not null)
        {
            window.SetClipboardText(_clipboard);
        }
    }

    public void PollInput(FrameInput input) => _window?.PollInput(input);

    public void Present(DrawList drawList)
    {
        if (_window is not null)
        {
            _window.Present(drawList);
            return;
        }
        // Paced like a window, so time-driven work sees ordinary frames, but not a moment past the window's opening.
        var left = _frame - System.Diagnostics.Stopwatch.GetElapsedTime(_frameStart);
        if (left > TimeSpan.Zero)
        {
            _windowReady.Wait(left);
        }
        _frameStart = System.Diagnostics.Stopwatch.GetTimestamp();
    }

    public void SaveScreenshot(string path)
    {
        if (_window is null)
        {
            throw new InvalidOperationException("No window has been shown yet");
        }
        _window.SaveScreenshot(path);
    }

    public void SetTitle(string title)
    {
        if (_window is null)
        {
            _title = title;
            return;
        }
        _window.SetTitle(title);
    }

    // Nothing can be opened for a player who cannot see the window yet.
    public bool OpenUrl(string url) => _window?.OpenUrl(url) ?? false;

    public string? GetClipboardText() => _window is null ? _clipboard : _window.GetClipboardText();

    public void SetClipboardText(string text)
    {
        if (_window is null)
        {
            _clipboard = text;
            return;
        }
        _window.SetClipboardText(text);
    }

    /// <summary>The attached window belongs to whoever made it; only the wait is released here.</summary>
    public void Dispose() => _windowReady.Dispose();
}
