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
        void Draw(Font font, float size, IEnumerable<Rune> runes)
        {
            foreach (var rune in runes)
            {
                fonts.Atlas.GetGlyph(font, rune.Value, size * scale);
            }
        }
        // The loading screen's title and the home page's icons. Looking an icon up reads the icon face's ligature
        // table, the longest step here. The hundred or so letters the pages show are drawn as their frames are built.
        Draw(fonts.Bold, TypeScale.Display, "Gridfinder".EnumerateRunes());
        Draw(fonts.Icons, TypeScale.Heading, (Icons.Settings + Icons.Find("insert_chart")).EnumerateRunes());
        Draw(fonts.Icons, HubIconSize, string.Concat(HubEntries.All().Select(e => e.Icon)).EnumerateRunes());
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
