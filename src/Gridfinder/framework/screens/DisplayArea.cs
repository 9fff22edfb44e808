using Gridfinder.Engine;
using Gridfinder.Engine.Core;

namespace Corvel;

/// <summary>The window in pixels and the part of it that is safe to draw in (the whole window on the desktop).</summary>
internal static class DisplayArea
{
    public static int Width => EngineLoop.Current?.ScreenWidth ?? 0;

    public static int Height => EngineLoop.Current?.ScreenHeight ?? 0;

    public static Rect SafeArea => new(0, 0, Width, Height);
}
