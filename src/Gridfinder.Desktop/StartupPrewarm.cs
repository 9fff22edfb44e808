using Gridfinder.Art;
using Gridfinder.Engine.Fonts;

namespace Gridfinder.Desktop;

/// <summary>Makes, off the main thread, the fonts, glyphs and sprites the first pages draw, while the main thread opens the window.</summary>
/// <remarks>The sprite and font caches are not shared between threads: the main thread waits for the task before the engine runs.</remarks>
internal static class StartupPrewarm
{
    private const float ReferenceHeight = 1920f;

    /// <param name="windowHeight">The window's height in pixels, which sets the pixel size the pages' text is drawn at.</param>
    public static Task Start(int windowHeight) => Task.Run(() =>
    {
        var fonts = FontLibrary.Default;
        // The letters and digits of the sizes the home page and the first levels use; other sizes are drawn as needed.
        var scale = windowHeight / ReferenceHeight;
        int[] sizes = [TypeScale.Title + 20, TypeScale.Heading, TypeScale.Button, TypeScale.Subheading, TypeScale.Body, TypeScale.Caption];
        foreach (var font in new[] { fonts.Regular, fonts.Medium, fonts.Bold })
        {
            foreach (var size in sizes)
            {
                foreach (var range in (ReadOnlySpan<(char First, char Last)>)[('A', 'Z'), ('a', 'z'), ('0', '9')])
                {
                    for (var c = range.First; c <= range.Last; c++)
                    {
                        fonts.Atlas.GetGlyph(font, c, size * scale);
                    }
                }
            }
        }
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
