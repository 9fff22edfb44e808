using Gridfinder.Engine.Audio;
using Gridfinder.Engine.Platform;
using Gridfinder.Engine.Rendering;

namespace Gridfinder.Engine.Headless;

/// <summary>
/// A backend with no window: input comes from a script, drawing is kept as the last draw list, sound is silent.
/// </summary>
public sealed class HeadlessBackend : IPlatformBackend
{
    private readonly FrameInput _pending = new();
    private readonly List<string> _openedUrls = new();
    private string? _clipboard;

    public HeadlessBackend(int width = 540, int height = 960)
    {
        Resize(width, height);
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public float DpiScale { get; set; } = 1f;
    public bool CloseRequested { get; set; }
    public bool IsMinimized { get; set; }
    public bool IsFocused { get; set; } = true;
    public IAudioSink Audio { get; set; } = new SilentAudioSink();
    public string Title { get; private set; } = "";

    /// <summary>The last presented frame's drawing (a copy, so it stays valid while the next frame is built).</summary>
    public DrawList LastDrawList { get; } = new();

    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    /// <summary>The input the next frame will see; scripted pointer and key helpers write here.</summary>
    public FrameInput Pending => _pending;

    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    public void PollInput(FrameInput input)
    {
        input.MousePosition = _pending.MousePosition;
        input.MouseInWindow = _pending.MouseInWindow;
        input.MouseDown = _pending.MouseDown;
        input.MousePresses += _pending.MousePresses;
        input.MouseReleases += _pending.MouseReleases;
        input.WheelDelta += _pending.WheelDelta;
        input.KeysPressed.AddRange(_pending.KeysPressed);
        input.KeysReleased.AddRange(_pending.KeysReleased);
        input.KeysHeld.Clear();
        foreach (var key in _pending.KeysHeld)
        {
            input.KeysHeld.Add(key);
        }
        input.TypedText.Append(_pending.TypedText);
        _pending.ClearEdges();
    }

    public void Present(DrawList drawList) => LastDrawList.CopyFrom(drawList);

    public void SaveScreenshot(string path) =>
        throw new NotSupportedException("The headless backend draws nothing; inspect LastDrawList instead");

    public void SetTitle(string title) => Title = title;

    /// <summary>Makes every address fail to open, as on a machine with no browser or mail program.</summary>
    public bool NoUrlHandler { get; set; }

    public bool OpenUrl(string url)
    {
        _openedUrls.Add(url);
        return !NoUrlHandler;
    }

    public string? GetClipboardText() => _clipboard;

    public void SetClipboardText(string text) => _clipboard = text;

    public void Dispose()
    {
    }
}
