/*
 * Fits the cells to the grid's rectangle and carries everything drawn over them along. Relayout
 * first derives _cellSize and _scale, then resizes the letters, rebuilds the cell layout and only
 * then places bars and markers, because those read the cells' new positions. It runs on each
 * change of the rectangle while a board is set.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI.Layout;

namespace Corvel.WordSearch;

public partial class CharacterGrid
{
    protected override void OnRectTransformDimensionsChange()
    {
        if (_board is not null)
        {
            Relayout();
        }
    }

    /// <summary>Sizes the cells again for the grid's current rectangle and moves bars and markers with them.</summary>
    public void Relayout()
    {
        if (_board is null || _cellContainer is null)
        {
            return;
        }
        ComputeCellSize();
        foreach (var row in _rows)
        {
            foreach (var cell in row)
            {
                ScaleLetter(cell);
            }
        }
        // Done at once rather than in a later layout pass, as PlaceBar and PlaceMarker below copy
        // the cells' anchored positions.
        LayoutRebuilder.ForceRebuildLayoutImmediate(_cellContainer);
        foreach (var bar in _foundBars)
        {
            if (CellAt(bar.Start) is { } a && CellAt(bar.End) is { } b)
            {
                PlaceBar(bar.Bar, a, b);
            }
        }
        if (_selecting && _start is not null && _end is not null)
        {
            PlaceBar(_selectionBar!, _start, _end);
        }
        foreach (var (marker, cell) in _markers)
        {
            PlaceMarker(marker, cell);
        }
    }

    private void ComputeCellSize()
    {
        var rect = ((RectTransform)transform).rect;
        var rows = Math.Max(1, _board?.rows ?? 1);
        var cols = Math.Max(1, _board?.cols ?? 1);
        // The tighter side decides: 600 × 900 with 10 columns and 12 rows allows 60 and 75, so
        // cells are 60, and _scale is 0.5 when maxCellSize is 120.
        _cellSize = MathF.Max(0f, MathF.Min(MathF.Min(rect.width / cols, rect.height / rows), maxCellSize));
        _scale = maxCellSize > 0 ? _cellSize / maxCellSize : 1f;
        _cellLayout!.cellSize = new Vector2(_cellSize, _cellSize);
        _cellLayout.childAlignment = Gridfinder.Engine.Fonts.TextAnchor.MiddleCenter;
        _cellLayout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        _cellLayout.constraintCount = cols;
        if (boardPanel is not null)
        {
            boardPanel.sizeDelta = new Vector2(cols * _cellSize + 2 * boardPanelPadding, rows * _cellSize + 2 * boardPanelPadding);
        }
    }

    private void ScaleLetter(CharacterGridItem cell)
    {
        if (cell.characterText is not { } text)
        {
            return;
        }
        // A running punch would otherwise overwrite the scale set next.
        text.transform.KillTweens();
        text.transform.localScale = new Vector3(_scale, _scale, 1f);
        text.rectTransform.anchoredPosition = letterOffsetInCell * _scale;
    }
}
