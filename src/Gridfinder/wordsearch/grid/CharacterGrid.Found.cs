/*
 * Draws the bars of found words and takes a board down again. A restored or hinted word is looked
 * up among the board's placements by TryFindLine, while a word the player traces reaches
 * FoundWordDisplay with its line known. Either way a bar is created, kept in _foundBars so that a
 * later layout can move it, and PaintLine marks the cells as found. PaintLine also fills
 * _lastFoundLine, which FoundWordDisplay reads straight afterwards to send letter copies to the
 * word list.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Tweening;

namespace Corvel.WordSearch;

public partial class CharacterGrid
{
    /// <summary>Hands every cell and marker back to its pool and removes the bars; the grid shows nothing until the next board.</summary>
    public void Clear()
    {
        Initialize();
        // Must come before _rows is emptied: it finds the line's cells through _rows to give the
        // letters their colour back.
        EndSelection();
        foreach (var row in _rows)
        {
            foreach (var cell in row)
            {
                // The pool hands the same cells out again, so a punch still running would go on
                // scaling a letter of the next board.
                cell.characterText?.transform.KillTweens();
            }
        }
        _cellPool?.ReturnAllObjectsToPool();
        _rows.Clear();
        _markerPool?.ReturnAllObjectsToPool();
        _markers.Clear();
        foreach (var bar in _foundBars)
        {
            Destroy(bar.Bar.gameObject);
        }
        _foundBars.Clear();
        _lastFoundLine.Clear();
        _lastPunched = null;
        // Both letter caches are keyed by cell positions alone, so entries kept here would give
        // the next board this board's letters.
        _letters = null;
        _lineLetters.Clear();
        _board = null;
        if (_cellFader is not null)
        {
            UIAnimation.StopAll(_cellFader.gameObject);
            _cellFader.alpha = 0f;
        }
    }

    /// <summary>Draws the bar of a word found earlier, as when a saved board is restored, in the next bar colour.</summary>
    /// <remarks>Each restored word takes its own colour, as it did when found, so one board never repeats a colour early.</remarks>
    public void ShowFoundWord(string word)
    {
        if (!TryFindLine(word, out var start, out var end))
        {
            return;
        }
        var bar = CreateBar(_barContainer!, CurrentColor);
        _foundBars.Add(new FoundBar(bar, start.Position, end.Position));
        PlaceBar(bar, start, end);
        PaintLine(start, end, letterHighlightedColor, mark: true);
        // The new bar joined the selection bar's container as its last child; this puts the
        // selection bar back on top.
        _selectionBar!.transform.SetAsLastSibling();
        AdvanceColor();
    }

    /// <summary>Shows a word given by the word hint as found, letters flying to the list, in the next bar colour.</summary>
    public void RevealHintedWord(string word)
    {
        if (TryFindLine(word, out var start, out var end))
        {
            FoundWordDisplay(start, end, word, withSelectionColor: false);
            AdvanceColor();
        }
    }

    /// <summary>
    /// Colours the cells from start to end; a cell already found stays highlighted whatever colour
    /// is passed. With mark set, the cells also become found and replace the contents of
    /// _lastFoundLine in walk order.
    /// </summary>
    private void PaintLine(CharacterGridItem start, CharacterGridItem end, Color color, bool mark)
    {
        if (mark)
        {
            _lastFoundLine.Clear();
        }
        foreach (var p in GridGeometry.Walk(start.Position, end.Position))
        {
            if (CellAt(p) is not { } cell)
            {
                continue;
            }
            // Only the end letter punches, and only when it differs from the last one punched, so
            // repainting an unchanged line does not restart the effect.
            if (cell == end && cell != _lastPunched)
            {
                _lastPunched = cell;
                if (cell.characterText is { } letter)
                {
                    letter.transform.KillTweens();
                    (cell.letterPunch ??= new Punch(letter.transform)).Play(new Vector3(_scale, _scale, 1f), 0.3f, LetterPunchSeconds);
                }
            }
            if (cell.characterText is { } text)
            {
                text.color = cell.found ? letterHighlightedColor : color;
            }
            if (mark)
            {
                cell.found = true;
                _lastFoundLine.Add(cell);
            }
        }
    }

    private void FoundWordDisplay(CharacterGridItem start, CharacterGridItem end, string word, bool withSelectionColor)
    {
        // A traced word keeps the colour its selection bar got when the line began; a hinted one
        // takes the current colour. Callers advance the colour only afterwards.
        var bar = CreateBar(_barContainer!, withSelectionColor ? _selectionBar!.color : CurrentColor);
        _foundBars.Add(new FoundBar(bar, start.Position, end.Position));
        PlaceBar(bar, start, end);
        PaintLine(start, end, letterHighlightedColor, mark: true);
        _selectionBar!.transform.SetAsLastSibling();

        var entry = owner?.WordList?.EntryOf(word);
        // This is normally the grid's own parent, outside the cell container, whose layout group
        // would otherwise arrange the copies as cells.
        var flyParent = _cellContainer!.parent?.parent ?? transform;
        for (var i = 0; i < _lastFoundLine.Count; i++)
        {
            FlyLetter(_lastFoundLine[i], i, flyParent, entry);
        }
    }

    private void FlyLetter(CharacterGridItem cell, int index, Transform flyParent, WordListItem? entry)
    {
        var copy = Instantiate(cell.gameObject, flyParent, false);
        copy.name = "flying_letter";
        copy.transform.position = cell.transform.position;
        var copyCell = copy.GetComponent<CharacterGridItem>()!;
        if (copyCell.characterText is { } text)
        {
            // The copy may have been taken in mid-punch, so its letter is put back to the resting
            // scale.
            text.color = Color.black;
            text.transform.KillTweens();
            text.transform.localScale = new Vector3(_scale, _scale, 1f);
        }
        var baseScale = copy.transform.localScale;
        copy.transform.TweenScale(baseScale * 0.3f, 0.3f);
        if (entry is null)
        {
            // No entry to land on: the letter shrinks where it is and goes.
            Tween.Delay(0.3f, () => Destroy(copy)).SetTarget(copy.transform);
            return;
        }
        // Starts are staggered by 0.02 s: the letter at index 4 leaves after 0.08 s and lands at
        // 0.58 s.
        copy.transform.TweenMove(entry.transform.position, 0.5f).SetDelay(index * 0.02f).OnComplete(() =>
        {
            // The entry was there at take-off but is tested again on landing, since the list can
            // change during the flight.
            if (entry)
            {
                entry.LetterArrived();
            }
            Destroy(copy);
        });
    }

    /// <summary>
    /// Finds the end cells of the first placement spelling the word, ignoring case. On false, start
    /// and end are null despite their types, so callers must check the result first.
    /// </summary>
    private bool TryFindLine(string word, out CharacterGridItem start, out CharacterGridItem end)
    {
        start = end = null!;
        if (_board is null)
        {
            return false;
        }
        // Placements hold a multi-word entry without its spaces, while found words keep them.
        var spelled = word.Replace(" ", string.Empty, StringComparison.Ordinal);
        foreach (var placement in _board.wordPlacements)
        {
            // The length test keeps an empty or all-space word from matching an empty placement.
            if (!string.Equals(placement.word, spelled, StringComparison.OrdinalIgnoreCase) || placement.word.Length == 0)
            {
                continue;
            }
            if (CellAt(placement.startingPosition) is { } a && CellAt(placement.EndPosition) is { } b)
            {
                start = a;
                end = b;
                return true;
            }
            return false;
        }
        return false;
    }
}
