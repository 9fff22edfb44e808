/*
 * Turns pointer events into a straight selection of blocks. The first pointer to go down owns the
 * gesture until it is lifted, and others are ignored meanwhile. Pressing a block sets _start,
 * dragging recomputes the run from _start to the cell nearest the pointer, and lifting reports the
 * word. UpdateSelection does the shared work of changing highlights, text and sound, and
 * EndSelection resets the state.
 */
using System.Numerics;
using Gridfinder.Engine.EventSystems;
using Gridfinder.Engine.UI;

namespace Corvel.WordBlocks;

public partial class GridHandler
{
    /// <summary>
    /// Drag events arrive from the first movement, so short moves between small blocks count too.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_pointerId == -1)
        {
            // Claimed even when input is closed at this moment; OnPointerUp frees it again.
            _pointerId = eventData.pointerId;
        }
        if (eventData.pointerId != _pointerId || !AcceptsInput() || _state == SelectionState.Selecting)
        {
            return;
        }
        var local = LocalPoint(eventData.position);
        var half = _cellSize * 0.5f;
        foreach (var cell in _grid.SelectMany(r => r))
        {
            var centre = PositionOf(cell.row, cell.col);
            if (!cell.isBlank && MathF.Abs(local.X - centre.X) <= half && MathF.Abs(local.Y - centre.Y) <= half)
            {
                _state = SelectionState.Selecting;
                _start = cell;
                UpdateSelection(cell);
                return;
            }
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.pointerId != _pointerId || _state != SelectionState.Selecting || !AcceptsInput())
        {
            return;
        }
        // The nearest cell is used even when the pointer is outside the stack or over a blank;
        // UpdateSelection cuts the run at blanks.
        var local = LocalPoint(eventData.position);
        GridCell? nearest = null;
        var best = float.MaxValue;
        foreach (var cell in _grid.SelectMany(r => r))
        {
            var d = Vector2.DistanceSquared(local, PositionOf(cell.row, cell.col));
            if (d < best)
            {
                best = d;
                nearest = cell;
            }
        }
        if (nearest is null || _start is null)
        {
            return;
        }
        if (nearest.row != _start.row && nearest.col != _start.col)
        {
            var colDistance = Math.Abs(nearest.col - _start.col);
            var rowDistance = Math.Abs(nearest.row - _start.row);
            // Snaps a diagonal drag to the longer axis. From row 0, column 2 to row 3, column 3
            // the column distance 1 is below 3, so the end becomes row 3, column 2. Equal
            // distances choose the row.
            nearest = colDistance < rowDistance ? _grid[nearest.row][_start.col] : _grid[_start.row][nearest.col];
        }
        UpdateSelection(nearest);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.pointerId != _pointerId)
        {
            return;
        }
        _pointerId = -1;
        // A selection may have been ended while the pointer was down, for instance by Clear; then
        // only the pointer is released.
        if (_state != SelectionState.Selecting)
        {
            return;
        }
        foreach (var cell in _selected)
        {
            cell.tile?.SetSelected(false, false);
        }
        // Text and positions are copied out before EndSelection clears them. The event comes last,
        // so a listener may change the grid without disturbing a live selection.
        var text = _selectedText;
        var cells = _selected.Select(c => new[] { c.row, c.col }).ToList();
        EndSelection();
        OnWordSelected?.Invoke(text, cells);
    }

    // While a new stack is being built from the words still to find, a word taken from the old one would come back in it.
    private bool AcceptsInput() => !IsAnimating && !BoardCreator.IsCreating && _grid.Count > 0 && _save?.board is not null;

    private Vector2 LocalPoint(Vector2 screen)
    {
        // The null camera fits a canvas drawn directly over the screen.
        RectTransformUtility.ScreenPointToLocalPointInRectangle(_container!, screen, null, out var local);
        return local;
    }

    /// <summary>
    /// The end must share a row or column with _start. The run is rebuilt from scratch and compared
    /// with the old one, so only tiles that enter or leave it change their look.
    /// </summary>
    private void UpdateSelection(GridCell end)
    {
        _end = end;
        var run = new List<GridCell>();
        var dRow = Math.Sign(end.row - _start!.row);
        var dCol = Math.Sign(end.col - _start.col);
        // From column 1 to column 4 this is 4 cells with a step of 1; start and end on the same
        // cell give 1 with a step of 0.
        var length = Math.Max(Math.Abs(end.row - _start.row), Math.Abs(end.col - _start.col)) + 1;
        for (var i = 0; i < length; i++)
        {
            var cell = _grid[_start.row + dRow * i][_start.col + dCol * i];
            if (cell.isBlank)
            {
                break;
            }
            run.Add(cell);
        }
        foreach (var cell in _selected.Where(c => !run.Contains(c)))
        {
            cell.tile?.SetSelected(false, false);
        }
        foreach (var cell in run.Where(c => !_selected.Contains(c)))
        {
            // Draws the selected block over its neighbours.
            cell.tile!.transform.SetAsLastSibling();
            cell.tile.SetSelected(true, true);
        }
        // Compared before _selected is overwritten. A run that turns a corner at equal length
        // plays no sound.
        var grew = run.Count > _selected.Count;
        var shrank = run.Count < _selected.Count;
        _selected.Clear();
        _selected.AddRange(run);
        // Letters follow the drag direction, so dragging backwards reads the word reversed.
        _selectedText = new string(run.Select(c => c.letter).ToArray());
        if (SoundManager.TryGet(out var sound))
        {
            if (grew)
            {
                sound.Play("tile-selected");
            }
            else if (shrank)
            {
                sound.Play("tile-deselected");
            }
        }
        OnSelectionChanged?.Invoke(_selectedText);
    }

    private void EndSelection()
    {
        _state = SelectionState.None;
        _start = null;
        _end = null;
        _selected.Clear();
        _selectedText = string.Empty;
    }
}
