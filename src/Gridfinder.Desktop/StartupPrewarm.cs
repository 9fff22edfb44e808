using System.Text;
using Gridfinder.Art;
using Gridfinder.Campaign;
using Gridfinder.Engine.Fonts;

namespace Gridfinder.Desktop;

/// <summary>
/// Makes, on spare cores, the glyphs, icons, sprites and campaign tables the loading screen and the home page need,
/// before the engine is made.
/// </summary>
/// <remarks>The font cache is not shared between threads: the engine is made once the task is done.</remarks>
internal static class StartupPrewarm
{
    private const float ReferenceHeight = 1920f;
    private const float HubIconSize = 72f;

    /// <param name="windowHeight">The window's height in pixels, which sets the pixel size the pages' text is drawn at.</param>
    public static Task Start(int windowHeight) => Task.WhenAll(
        [
            Task.Run(() => Glyphs(windowHeight / ReferenceHeight)),
            Task.Run(CampaignTables.Prefetch),
            .. Shapes.Select(shape => Task.Run(() => shape())),
        ]);

    private static void Glyphs(float scale)
    {
        var fonts = FontLibrary.Default;
        var wanted = new List<(Font, int, float)>();
        void Add(Font font, float size, IEnumerable<Rune> runes)
        {
            foreach (var rune in runes)
            {
                wanted.Add((font, rune.Value, size * scale));
            }
        }
        // The letters and digits of the sizes the home page and the first levels use; other sizes are drawn as needed.
        var letters = Enumerable.Range('A', 26).Concat(Enumerable.Range('a', 26)).Concat(Enumerable.Range('0', 10)).Select(c => new Rune(c)).ToArray();
        int[] sizes = [TypeScale.Title + 20, TypeScale.Heading, TypeScale.Button, TypeScale.Subheading, TypeScale.Body, TypeScale.Caption];
        foreach (var font in new[] { fonts.Regular, fonts.Medium, fonts.Bold })
        {
            foreach (var size in sizes)
            {
                Add(font, size, letters);
            }
        }
        // The home page's tile labels and captions, and the loading screen's title.
        Add(fonts.Bold, TypeScale.ButtonSmall, letters);
        Add(fonts.Bold, TypeScale.Small, letters);
        Add(fonts.Bold, TypeScale.Display, "Gridfinder".EnumerateRunes());
        // The home page's icons: looking a name up reads the icon font's ligature table the first time.
        Add(fonts.Icons, TypeScale.Heading, (Icons.Settings + Icons.Find("insert_chart")).EnumerateRunes());
        Add(fonts.Icons, HubIconSize, string.Concat(HubEntries.All().Select(e => e.Icon)).EnumerateRunes());
        fonts.Atlas.Preload(wanted);
    }

    // The shapes every page opens with, each painted on a core of its own: the coin alone takes as long as the rest.
    private static readonly Func<object>[] Shapes =
    [
        () => Sprites.Coin,
        () => Sprites.Background,
        () => Sprites.Panel,
        () => Sprites.PanelShadow,
        () => Sprites.Button,
        () => Sprites.Circle,
        () => Sprites.Pill,
        () => Sprites.Shadow,
    ];
}
