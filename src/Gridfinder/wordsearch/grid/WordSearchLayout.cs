using System.Numerics;
using Gridfinder.Engine.Core;

namespace Corvel.WordSearch;

/// <summary>Arranges the selection bubble, the grid and the word list for the window's shape: stacked when tall, side by side when wide.</summary>
/// <remarks>Sits on the object whose rectangle is the play area (a root canvas follows the window), and re-arranges whenever it changes size.</remarks>
public sealed class WordSearchLayout : OrientationLayout
{
    public RectTransform? bubbleArea;
    public RectTransform? gridArea;
    public RectTransform? listArea;

    /// <summary>Part of the height kept free at the top for the screen's header.</summary>
    public float headerFraction = 0.11f;

    protected override void Portrait(Vector2 size)
    {
        var top = 1f - headerFraction;
        Place(bubbleArea, new(0f, top - 0.06f), new(1f, top));
        Place(gridArea, new(0.03f, 0.26f), new(0.97f, top - 0.065f));
        Place(listArea, new(0.03f, 0.04f), new(0.97f, 0.24f));
    }

    protected override void Landscape(Vector2 size)
    {
        var top = 1f - headerFraction;
        Place(bubbleArea, new(0.02f, top - 0.07f), new(0.6f, top));
        Place(gridArea, new(0.04f, 0.03f), new(0.58f, top - 0.08f));
        Place(listArea, new(0.6f, 0.2f), new(0.98f, top - 0.08f));
    }
}
