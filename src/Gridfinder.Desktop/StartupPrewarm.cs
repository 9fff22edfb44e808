using Gridfinder.Art;
using Gridfinder.Engine.Fonts;

namespace Gridfinder.Desktop;

/// <summary>Makes, off the main thread, the fonts and sprites the first pages draw, while the main thread opens the window.</summary>
/// <remarks>The sprite and font caches are not shared between threads: the main thread waits for the task before the engine runs.</remarks>
internal static class StartupPrewarm
{
    public static Task Start()
    {
        return Task.Run(() =>
        {
            _ = FontLibrary.Default;
            // The large shapes every page opens with; painting them all would take longer than the window does.
            _ = Sprites.Background;
            _ = Sprites.Panel;
            _ = Sprites.Button;
            _ = Sprites.Coin;
            _ = Sprites.Circle;
            _ = Sprites.Pill;
            _ = Sprites.Shadow;
        });
    }
}
