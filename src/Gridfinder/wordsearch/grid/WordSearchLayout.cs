using System.Numerics;
using Gridfinder.Engine.Core;

namespace Corvel.WordSearch;

/// <summary>Arranges the selection bubble, the grid and the word list for the window's shape: stacked when tall, side by side when wide.</summary>
/// <remarks>Sits on the object whose rectangle is the play area (a root canvas follows the window), and re-arranges whenever it changes size.</remarks>
public sealed class WordSearchLayout : MonoBehaviour
{
    public RectTransform? bubbleArea;
    public RectTransform? gridArea;
    public RectTransform? listArea;

    /// <summary>Part of the height kept free at the top for the screen's header.</summary>
    public float headerFraction = 0.11f;

    public bool IsLandscape { get; private set; }

    protected override void Start() => Apply();

    protected override void OnRectTransformDimensionsChange() => Apply();

    public void Apply()
    {
        var rect = ((RectTransform)transform).rect;
        IsLandscape = rect.width > rect.height;
        var top = 1f - headerFraction;
        if (IsLandscape)
        {
            Place(bubbleArea, new(0.02f, top - 0.07f), new(0.6f, top));
            Place(gridArea, new(0.04f, 0.03f), new(0.58f, top - 0.08f));
            Place(listArea, new(0.6f, 0.2f), new(0.98f, top - 0.08f));
        }
        else
        {
            Place(bubbleArea, new(0f, top - 0.06f), new(1f, top));
            Place(gridArea, new(0.03f, 0.26f), new(0.97f, top - 0.065f));
            Place(listArea, new(0.03f, 0.04f), new(0.97f, 0.24f));
        }
    }

    private static void Place(RectTransform? area, Vector2 min, Vector2 max)
    {
        if (area is null)
        {
            return;
        }
        area.anchorMin = min;
        area.anchorMax = max;
        area.sizeDelta = Vector2.Zero;
        area.anchoredPosition = Vector2.Zero;
    }
}
