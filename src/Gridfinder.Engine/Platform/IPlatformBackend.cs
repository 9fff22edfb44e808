using Gridfinder.Engine.Audio;
using Gridfinder.Engine.Rendering;

namespace Gridfinder.Engine.Platform;

/// <summary>
/// The window, input, drawing and sound of one platform. The Raylib backend and the headless backend implement it;
/// the engine loop is the same over both.
/// </summary>
public interface IPlatformBackend : IDisposable
{
    /// <summary>Drawable size in pixels (the framebuffer, so high-DPI windows report their real pixels).</summary>
    int Width { get; }
    int Height { get; }
    /// <summary>Pixels per logical window unit (1 on ordinary screens, 2 on a doubled high-DPI screen).</summary>
    float DpiScale { get; }
    /// <summary>The user asked to close the window.</summary>
    bool CloseRequested { get; }
    /// <summary>The window is minimised (the application is paused while it is).</summary>
    bool IsMinimized { get; }
    bool IsFocused { get; }
    IAudioSink Audio { get; }

    /// <summary>Collects this frame's input into <paramref name="input"/> (edges are added, held state replaced).</summary>
    void PollInput(FrameInput input);

    /// <summary>Draws the list and shows the frame (waits for vsync in a real window).</summary>
    void Present(DrawList drawList);

    /// <summary>Saves the last presented frame as a PNG.</summary>
    void SaveScreenshot(string path);

    void SetTitle(string title);

    /// <summary>Opens a URL with the system handler; the engine has already checked its scheme.</summary>
    bool OpenUrl(string url);

    string? GetClipboardText();
    void SetClipboardText(string text);
}
