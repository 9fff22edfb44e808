using System.Text;
using Gridfinder.Art;
using Gridfinder.Campaign;
using Gridfinder.Engine.Fonts;

namespace Gridfinder.Desktop;

/// <summary>
/// Makes, off the main thread, the fonts, glyphs, icons, sprites and campaign tables the loading screen and the home
/// page need, while the main thread registers the scenes and opens the window.
/// </summary>
/// <remarks>The sprite and font caches are not shared between threads: the main thread waits for the task before the engine runs.</remarks>
internal static class StartupPrewarm
{
    private const float ReferenceHeight = 1920f;
    private const float HubIconSize = 72f;

    /// <param name="windowHeight">The window's height in pixels, which sets the pixel size the pages' text is drawn at.</param>
    public static Task Start(int windowHeight) => Task.WhenAll(
        Task.Run(() => Draw(windowHeight / ReferenceHeight)),
        // Three catalogues to read and parse: on a worker of its own, so it does not lengthen the drawing above.
        Task.Run(CampaignTables.Prefetch));

    private static void Draw(float scale)
    {
        var fonts = FontLibrary.Default;
        var atlas = fonts.Atlas;
        void Glyphs(Font font, float size, IEnumerable<Rune> runes)
        {
            foreach (var rune in runes)
            {
                atlas.GetGlyph(font, rune.Value, size * scale);
            }
        }
        // The letters and digits of the sizes the home page and the first levels use; other sizes are drawn as needed.
        var letters = Enumerable.Range('A', 26).Concat(Enumerable.Range('a', 26)).Concat(Enumerable.Range('0', 10)).Select(c => new Rune(c)).ToArray();
        int[] sizes = [TypeScale.Title + 20, TypeScale.Heading, TypeScale.Button, TypeScale.Subheading, TypeScale.Body, TypeScale.Caption];
        foreach (var font in new[] { fonts.Regular, fonts.Medium, fonts.Bold })
        {
            foreach (var size in sizes)
            {
                Glyphs(font, size, letters);
            }
        }
        // The home page's tile labels and captions, and the loading screen's title.
        Glyphs(fonts.Bold, TypeScale.ButtonSmall, letters);
        Glyphs(fonts.Bold, TypeScale.Small, letters);
        Glyphs(fonts.Bold, TypeScale.Display, "Gridfinder".EnumerateRunes());
        // The home page's icons: looking a name up reads the icon font's ligature table the first time.
        Glyphs(fonts.Icons, TypeScale.Heading, (Icons.Settings + Icons.Find("insert_chart")).EnumerateRunes());
        Glyphs(fonts.Icons, HubIconSize, string.Concat(HubEntries.All().Select(e => e.Icon)).EnumerateRunes());
        // The large shapes every page opens with; painting them all would take longer than the window does.
        _ = Sprites.Background;
        _ = Sprites.Panel;
        _ = Sprites.PanelShadow;
        _ = Sprites.Button;
        _ = Sprites.Coin;
        _ = Sprites.Circle;
        _ = Sprites.Pill;
        _ = Sprites.Shadow;
    }
}
