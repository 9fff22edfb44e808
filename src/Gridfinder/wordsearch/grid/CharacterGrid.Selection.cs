/*
 * Turns presses, drags and clicks into a line of cells and has the owner check it. BeginLine sets
 * _start and _end, UpdateLineTo moves the end and repaints, and CheckLine asks the owner whether
 * the letters form a word. EndSelection is the common way out and resets the shared selection
 * state. A line can also be made with two clicks: the first leaves it armed, with no pointer down,
 * and the second supplies its other end. Other callers can drive the same steps through BeginLine,
 * ExtendLine, SubmitLine and CancelLine.
 */
using System.Numerics;
using Gridfinder.Engine.EventSystems;

namespace Corvel.WordSearch;

public partial class CharacterGrid
{
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        // One pointer owns the line; a second finger is ignored until the first lifts or the
        // selection ends.
        if (_activePointer is not null)
        {
            return;
        }
        if (IsBoardActive && CellAt(eventData.position) is { } cell)
        {
            // A line already marked by a click or a key waits: this press ends it if it lifts without dragging.
            var armed = IsArmed ? _start : null;
            // The order matters: BeginLine clears _armedFrom and, through EndSelection, _start and
            // _activePointer. The armed cell is therefore read before it, and both fields are set
            // after it.
            BeginLine(cell);
            _armedFrom = armed;
            _activePointer = eventData.pointerId;
        }
        else
        {
            // A press that hits no cell, or comes while the board is inactive, drops the waiting
            // line.
            if (IsArmed)
            {
                EndSelection();
            }
            if (owner is { IsTutorialStep: true })
            {
                owner.HideTutorialHand();
            }
        }
    }

    /// <summary>Starts a line at <paramref name="cell"/>, as a finger pressed there does; nothing while the board is not active.</summary>
    public void BeginLine(CharacterGridItem cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        if (!IsBoardActive)
        {
            return;
        }
        if (_selecting)
        {
            EndSelection();
        }
        _armedFrom = null;
        _selecting = true;
        _start = cell;
        _end = cell;
        // The bar keeps this colour for the whole line, and the found word's bar copies it.
        _selectionBar!.color = CurrentColor;
        FoundWordCue.Apply(_selectionBar, ColorBlind);
        _selectionBar.gameObject.SetActive(true);
        UpdateLineTo(cell);
        UpdateBubble();
        SoundManager.PlayIfPresent(GridSounds.Highlight);
        if (owner is { IsTutorialStep: true })
        {
            owner.HideTutorialHand();
        }
    }

    /// <summary>Moves the line's end towards <paramref name="cell"/> by the same snapping as a drag.</summary>
    public void ExtendLine(CharacterGridItem cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        if (!_selecting || !IsBoardActive)
        {
            return;
        }
        UpdateLineTo(cell);
        UpdateBubble();
    }

    /// <summary>Checks the line as a release does: a found word gets its bar, anything longer than a letter the error cue.</summary>
    public void SubmitLine()
    {
        if (_start is not null && _end is not null && IsBoardActive)
        {
            Release(_start, _end);
        }
        EndSelection();
    }

    /// <summary>Drops the line without checking it.</summary>
    public void CancelLine() => EndSelection();

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.pointerId != _activePointer || !IsBoardActive)
        {
            return;
        }
        UpdateLine(eventData.position);
        UpdateBubble();
        if (_start is null || _end is null || !IsBoardActive)
        {
            return;
        }
        // A word found in mid-drag ends the selection, which also clears _activePointer, so the
        // rest of this drag and its release are ignored.
        if (CheckLine(_start, _end))
        {
            EndSelection();
            AdvanceColor();
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.pointerId != _activePointer)
        {
            return;
        }
        _activePointer = null;
        if (_start is not null && _start == _end && IsBoardActive)
        {
            // A click without a drag: the first marks the line's start, a second elsewhere ends the line there.
            var armed = _armedFrom;
            _armedFrom = null;
            if (armed is null)
            {
                // The selection stays open with no pointer down, which is what IsArmed reports.
                return;
            }
            // A second click on the marked cell takes the mark away.
            if (armed == _start)
            {
                EndSelection();
                return;
            }
            // The second press began a new line at its own cell. With clicks on (2,3) and then
            // (2,7), the start goes back to (2,3) and the end is moved from there towards (2,7).
            var last = _start;
            _start = armed;
            _end = armed;
            UpdateLineTo(last);
        }
        _armedFrom = null;
        SubmitLine();
    }

    /// <summary>
    /// Start and end come in as arguments because EndSelection empties the fields while they are
    /// still in use.
    /// </summary>
    private void Release(CharacterGridItem start, CharacterGridItem end)
    {
        if (CheckLine(start, end))
        {
            AdvanceColor();
        }
        else if (start != end)
        {
            var letters = LettersOf(start.Position, end.Position);
            var color = _selectionBar!.color;
            EndSelection();
            selectedWord?.PlayInvalid(letters, color);
            SoundManager.PlayIfPresent(InvalidCue.Sound);
        }
    }

    private bool CheckLine(CharacterGridItem start, CharacterGridItem end)
    {
        PaintLine(start, end, letterColor, mark: false);
        // The owner answers with the word as it knows it, or null for no match; that answer, not
        // the traced letters, is what gets displayed. Without an owner nothing is found.
        var found = owner?.OnWordSelected(LettersOf(start.Position, end.Position), CurrentColor);
        if (found is null)
        {
            return false;
        }
        FoundWordDisplay(start, end, found, withSelectionColor: true);
        SoundManager.PlayIfPresent(GridSounds.WordFound);
        return true;
    }

    private void UpdateLine(Vector2 screenPoint)
    {
        if (CellAt(screenPoint) is { } a)
        {
            UpdateLineTo(a);
        }
        else if (_end is not null)
        {
            // Off the cells, the line keeps its last end, which is already snapped.
            UpdateLineTo(_end, snap: false);
        }
    }

    private void UpdateLineTo(CharacterGridItem a, bool snap = true)
    {
        if (!_selecting || _start is null)
        {
            return;
        }
        // Snapping can point outside the board, where CellAt gives null; the old end is then kept.
        var newEnd = snap ? CellAt(GridGeometry.SnapEnd(_start.Position, a.Position, _board!.cols)) ?? _end : a;
        if (newEnd is null)
        {
            return;
        }
        if (_end is not null)
        {
            // The old line loses its highlight before the new one is painted. The two share cells,
            // at least the start, and the reverse order would wipe their highlight.
            PaintLine(_start, _end, letterColor, mark: false);
        }
        PlaceBar(_selectionBar!, _start, newEnd);
        PaintLine(_start, newEnd, letterHighlightedColor, mark: false);
        if (newEnd != _end)
        {
            SoundManager.PlayIfPresent(GridSounds.Highlight);
        }
        _end = newEnd;
    }

    private void UpdateBubble()
    {
        if (selectedWord is null)
        {
            return;
        }
        if (_start is not null && _end is not null)
        {
            selectedWord.Show(LettersOf(_start.Position, _end.Position), _selectionBar!.color);
        }
        else
        {
            selectedWord.Clear();
        }
    }

    private void EndSelection()
    {
        // A line dropped without a check (Escape, a new press while one was marked) gives its letters their colour back.
        if (_start is not null && _end is not null)
        {
            foreach (var p in GridGeometry.Walk(_start.Position, _end.Position))
            {
                if (CellAt(p) is { characterText: { } text } cell)
                {
                    text.color = cell.found ? letterHighlightedColor : letterColor;
                }
            }
        }
        // The fields are emptied only after the repaint above, which needs them, and before
        // UpdateBubble, which clears the bubble once they are null.
        _selecting = false;
        _activePointer = null;
        _armedFrom = null;
        _start = null;
        _end = null;
        HideSelectionBar();
        UpdateBubble();
    }

    private void HideSelectionBar()
    {
        if (_selectionBar is null)
        {
            return;
        }
        _selectionBar.rectTransform.sizeDelta = Vector2.Zero;
        _selectionBar.gameObject.SetActive(false);
    }

    /// <summary>
    /// Wraps round: with 5 colours, index 4 is followed by 0. An empty list gives 0, as a remainder
    /// by zero would throw.
    /// </summary>
    private void AdvanceColor() => _colorIndex = ActiveColors.Count == 0 ? 0 : (_colorIndex + 1) % ActiveColors.Count;
}
