using Gridfinder.Engine.Core;
using Gridfinder.Engine.Rendering;

namespace Corvel.WordBlocks;

/// <summary>One theme's value for one item id; only the member matching the id's type is read.</summary>
public sealed class ThemeItem
{
    public Color color = Color.white;
    public Sprite? image;
    public GameObject? prefab;
}
