using System.Numerics;
using Gridfinder.Engine.Core;

namespace Vexa;

/// <summary>The map's layout: its biomes in order and the axis they run along.</summary>
public sealed class MapMaker : MonoBehaviour
{
    public List<Biome> biomeTemplates = [];
    public MapOrientation orientation = MapOrientation.Vertical;
    public MapOrientation oldMapType = MapOrientation.Vertical;
    public List<Biome?>? biomes = [];
    public List<LevelButton> buttons = [];

    /// <summary>
    /// Places biome 0 at the origin and each next one half its size plus half the last one's further along: down the
    /// map when vertical (the list is read from the top), to the right when horizontal.
    /// </summary>
    public void Arrange()
    {
        if (biomes is null)
        {
            return;
        }
        var position = 0f;
        Vector2? previous = null;
        foreach (var biome in biomes)
        {
            if (biome is null || biome.transform is not RectTransform rect)
            {
                continue;
            }
            var size = rect.sizeDelta;
            if (previous is { } last)
            {
                position += orientation == MapOrientation.Vertical ? (last.Y + size.Y) / 2f : (last.X + size.X) / 2f;
            }
            rect.anchoredPosition = orientation == MapOrientation.Vertical ? new Vector2(0f, -position) : new Vector2(position, 0f);
            previous = size;
        }
        oldMapType = orientation;
    }
}
