using System.Numerics;
using Gridfinder.Engine.EventSystems;

namespace Corvel.WordSearch;

public partial class CharacterGrid
{
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_activePointer is not null)
        {
            return;
        }
        if (IsBoardActive && CellAt(eventData.position) is { } cell)
        {
            _selecting = true;
            _activePointer = eventData.pointerId;
            _start = cell;
            _end = cell;
            _selectionBar!.color = CurrentColor;
            _selectionBar.gameObject.SetActive(true);
            UpdateLine(eventData.position);
            UpdateBubble();
            GridSounds.Play(GridSounds.Highlight);
        }
        if (owner is { IsTutorialStep: true })
        {
            owner.HideTutorialHand();
        }
    }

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
        if (_start is not null && _end is not null && IsBoardActive && CheckLine(_start, _end))
        {
            AdvanceColor();
        }
        EndSelection();
    }

    private bool CheckLine(CharacterGridItem start, CharacterGridItem end)
    {
        PaintLine(start, end, letterColor, mark: false);
        var found = owner?.OnWordSelected(LettersOf(start.Position, end.Position), CurrentColor);
        if (found is null)
        {
            return false;
        }
        FoundWordDisplay(start, end, found, withSelectionColor: true);
        GridSounds.Play(GridSounds.WordFound);
        return true;
    }

    private void UpdateLine(Vector2 screenPoint)
    {
        if (!_selecting || _start is null)
        {
            return;
        }
        var newEnd = _end;
        if (CellAt(screenPoint) is { } a)
        {
            newEnd = CellAt(GridGeometry.SnapEnd(_start.Position, a.Position, _board!.cols)) ?? _end;
        }
        if (newEnd is null)
        {
            return;
        }
        if (_end is not null)
        {
            PaintLine(_start, _end, letterColor, mark: false);
        }
        PlaceBar(_selectionBar!, _start, newEnd);
        PaintLine(_start, newEnd, letterHighlightedColor, mark: false);
        if (newEnd != _end)
        {
            GridSounds.Play(GridSounds.Highlight);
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
        _selecting = false;
        _activePointer = null;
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

    private void AdvanceColor() => _colorIndex = highlightColors.Count == 0 ? 0 : (_colorIndex + 1) % highlightColors.Count;
}
