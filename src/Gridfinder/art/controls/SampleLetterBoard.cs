/*
 * Sizes a square board from the shorter side of its own rectangle, then derives the cell size,
 * letter size and bar geometry from that one side. This runs at start and on each resize, so
 * everything scales together. Nothing happens until the board, cells and bars references are all
 * set.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Layout;

namespace Gridfinder.Art.Controls;

/// <summary>
/// A still letter board with two found-word bars, kept square and as large as its area allows, with letters and bars
/// to match: the grid's look without a game behind it.
/// </summary>
public sealed class SampleLetterBoard : MonoBehaviour
{
    public RectTransform? board;
    public GridLayoutGroup? cells;
    public RectTransform? bars;
    public int gridSize = 15;
    private readonly List<RectTransform> _bars = new();

    protected override void Start() => Apply();

    protected override void OnRectTransformDimensionsChange() => Apply();

    private void Apply()
    {
        if (board is null || cells is null || bars is null)
        {
            return;
        }
        var r = ((RectTransform)transform).rect;
        var side = MathF.Min(r.width, r.height);
        board.sizeDelta = new Vector2(side, side);
        // The cells share the side less 24 units: a side of 624 with 15 cells gives 40 each.
        var cell = (side - 24) / gridSize;
        cells.cellSize = new Vector2(cell, cell);
        foreach (var t in cells.transform.children)
        {
            if (t.gameObject.GetComponent<Text>() is { } text)
            {
                text.fontSize = cell * 0.62f;
            }
        }
        // The bars are created on the first pass only and moved afterwards; otherwise each resize
        // would add another pair.
        if (_bars.Count == 0)
        {
            _bars.Add(Bar("Across", Palette.FoundWordBars[0]));
            _bars.Add(Bar("Diagonal", Palette.FoundWordBars[1]));
        }
        // Arguments are zero-based start row and column, then end row and column; the second bar
        // goes five down and five across.
        PlaceBar(_bars[0], cell, 2, 2, 2, 11);
        PlaceBar(_bars[1], cell, 5, 4, 10, 9);
    }

    private RectTransform Bar(string name, Color color) =>
        Ui.Node(name, bars!).With<Image>(i =>
        {
            i.sprite = Sprites.WordBar;
            i.type = Image.Type.Sliced;
            i.color = color.WithAlpha(0.55f);
            i.raycastTarget = false;
        }).Rect;

    private static void PlaceBar(RectTransform bar, float cell, int row0, int col0, int row1, int col1)
    {
        // The half steps reach cell centres, and y is negative because rows run down from the
        // top-left anchor: row 2, column 2 at cell 40 is (100, -100).
        var a = new Vector2((col0 + 0.5f) * cell, -(row0 + 0.5f) * cell);
        var b = new Vector2((col1 + 0.5f) * cell, -(row1 + 0.5f) * cell);
        var thickness = cell * 0.86f;
        bar.anchorMin = new Vector2(0, 1);
        bar.anchorMax = new Vector2(0, 1);
        bar.pivot = new Vector2(0.5f, 0.5f);
        bar.anchoredPosition = (a + b) / 2;
        // The extra thickness carries the bar half its height past both end centres: nine steps of
        // 40 give 360 + 34.4 = 394.4.
        bar.sizeDelta = new Vector2((b - a).Length() + thickness, thickness);
        // Equal steps right and down give -45 degrees.
        bar.localEulerAngles = new Vector3(0, 0, MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180f / MathF.PI);
        bar.localScale = Vector3.One;
        // The bar sprite's ends are half its height; scale its texels so a thin bar keeps round ends.
        if (bar.GetComponent<Image>() is { } image)
        {
            image.pixelsPerUnitMultiplier = Sprites.WordBar.rect.height / Sprites.PixelsPerUnit / thickness;
        }
    }
}
