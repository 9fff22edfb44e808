using Gridfinder.Engine.Core;

namespace Corvel.WordBlocks;

/// <summary>
/// One theme of the shop as its file gives it: a name, a price in coins (0 is owned from the start), the moving backdrop
/// ("circles", "bubbles", "pollen" or "stars"), the background gradient and the colours of its items in
/// <see cref="ThemeCatalog.ColorKeys"/> order.
/// </summary>
public sealed record ThemeEntry(string Name, int Price, string Decor, Color Top, Color Bottom, IReadOnlyList<Color> Colors);
