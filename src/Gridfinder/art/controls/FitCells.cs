/*
 * Shares a rectangle out among the cells of the grid layout on the same object, at start and again
 * on each change of size.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI.Layout;

namespace Gridfinder.Art.Controls;

/// <summary>Sizes a grid layout's cells so a fixed number of columns and rows fill its rectangle.</summary>
public sealed class FitCells : MonoBehaviour
{
    public int columns = 3;
    public int rows = 3;
    public float maxCellHeight = 120f;

    protected override void Start() => Apply();

    protected override void OnRectTransformDimensionsChange() => Apply();

    private void Apply()
    {
        var grid = GetComponent<GridLayoutGroup>();
        if (grid is null)
        {
            return;
        }
        var r = ((RectTransform)transform).rect;
        // There is one gap fewer than columns: width 320, spacing 10 and 3 columns give (320 - 20)
        // / 3 = 100.
        var w = (r.width - grid.spacing.X * (columns - 1)) / columns;
        var h = (r.height - grid.spacing.Y * (rows - 1)) / rows;
        // The floor of 10 is applied last, so it wins over a smaller maxCellHeight.
        grid.cellSize = new Vector2(MathF.Max(10, w), MathF.Max(10, MathF.Min(h, maxCellHeight)));
    }
}
