/*
 * Reports the current engine loop's size, or 540 by 960 without one; safeArea covers it all.
 */
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.UI;

public static class Screen
{
    public static int width => EngineLoop.Current?.ScreenWidth ?? 540;

    public static int height => EngineLoop.Current?.ScreenHeight ?? 960;

    public static Rect safeArea => new(0, 0, width, height);
}
