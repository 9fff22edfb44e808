using Gridfinder.Engine.Audio;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Platform;
using Gridfinder.Engine.Rendering;

namespace Gridfinder.Desktop;

/// <summary>A backend that lets the scripted player's mouse replace the real one after each poll; everything else passes through.</summary>
public sealed class AutoplayBackend(IPlatformBackend inner, AutoplayPlayer player) : IPlatformBackend
{
    public AutoplayPlayer Player => player;

    public int Width => inner.Width;
    public int Height => inner.Height;
    public float DpiScale => inner.DpiScale;
    public bool CloseRequested => inner.CloseRequested;
    public bool IsMinimized => inner.IsMinimized;
    // The player keeps playing when the window loses focus, as an unattended demo must.
    public bool IsFocused => true;
    public IAudioSink Audio => inner.Audio;

    public void PollInput(FrameInput input)
    {
        inner.PollInput(input);
        player.Apply(input, inner.Height, Time.realtimeSinceStartupAsDouble);
    }

    public void Present(DrawList drawList) => inner.Present(drawList);

    public void SaveScreenshot(string path) => inner.SaveScreenshot(path);

    public void SetTitle(string title) => inner.SetTitle(title);

    public bool OpenUrl(string url) => inner.OpenUrl(url);

    public string? GetClipboardText() => inner.GetClipboardText();

    public void SetClipboardText(string text) => inner.SetClipboardText(text);

    // The host owns the real backend and disposes it.
    public void Dispose()
    {
    }
}
