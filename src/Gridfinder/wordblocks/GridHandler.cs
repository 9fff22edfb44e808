using System.Collections;
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.EventSystems;
using Gridfinder.Engine.UI;

namespace Corvel.WordBlocks;

/// <summary>
/// The stack of letter blocks: one tile per letter standing on the bottom edge, straight selections by drag, found words
/// removed with the blocks above falling and the bottom row closing up, and the whole stack re-laid on request.
/// </summary>
/// <remarks>Input is ignored while any tile moves, so a selection always reads the board as it is drawn.</remarks>
public sealed class GridHandler : UIComponentBase, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    public GridLetterTile? letterTilePrefab;

    private ObjectPool? _pool;
    private RectTransform? _container;
    private float _cellSize;
    private readonly List<List<GridCell>> _grid = [];
    private SelectionState _state;
    private GridCell? _start;
    private GridCell? _end;
    private readonly List<GridCell> _selected = [];
    private string _selectedText = string.Empty;
    private int _pointerId = -1;
    private int _runningAnimations;
    private int _pendingMoves;
    private LevelSaveData? _save;
    private bool _relayoutPending;

    public event Action<string>? OnSelectionChanged;

    public event Action<string, List<int[]>>? OnWordSelected;

    public float CellSize => _cellSize;

    public IReadOnlyList<IReadOnlyList<GridCell>> Grid => _grid;

    public SelectionState State => _state;

    public string SelectedText => _selectedText;

    public bool IsAnimating => _runningAnimations > 0 || _pendingMoves > 0;

    public RectTransform? Container => _container;

    public void Initialize()
    {
        if (_container is not null)
        {
            return;
        }
        _container = Ui.Node("grid_container", GetRect()).Fill().Rect;
        var poolParent = ObjectPool.CreatePoolContainer(GetRect(), "tile_pool");
        _pool = new ObjectPool(letterTilePrefab!.gameObject, 15, poolParent.transform, PoolBehaviour.DeactivateObject);
    }

    public GridCell? CellAt(int row, int col) =>
        row >= 0 && row < _grid.Count && col >= 0 && col < _grid[row].Count ? _grid[row][col] : null;

    public GridLetterTile? TileAt(int row, int col) => CellAt(row, col)?.tile;

    /// <summary>Shows the save's board; tiles of a board shown before go back to the pool.</summary>
    public void Setup(LevelSaveData save, IReadOnlyList<WordLocation> locations)
    {
        Clear();
        _save = save;
        if (save.board is { } board)
        {
            BuildTiles(board);
            RefreshHintMarks(locations, false);
        }
    }

    /// <summary>Forgets the level's progress, so a completed level's board is no longer written to.</summary>
    public void ForgetSave() => _save = null;

    public void Clear()
    {
        StopAllCoroutines();
        _runningAnimations = 0;
        _pendingMoves = 0;
        EndSelection();
        foreach (var cell in _grid.SelectMany(r => r))
        {
            if (cell.tile)
            {
                ReturnTile(cell.tile!);
            }
        }
        _grid.Clear();
        _save = null;
    }

    public Vector2 PositionOf(int row, int col, int rows, int cols)
    {
        var height = GetRect().rect.height;
        return new Vector2(_cellSize * col - _cellSize * (cols - 1) * 0.5f, _cellSize * row + _cellSize * 0.5f - height * 0.5f);
    }

    private Vector2 PositionOf(int row, int col) => PositionOf(row, col, _grid.Count, _grid.Count == 0 ? 0 : _grid[0].Count);

    private void ComputeCellSize(BlocksBoard board)
    {
        var template = letterTilePrefab!.GetRect().sizeDelta;
        var area = GetRect().rect;
        _cellSize = MathF.Min(MathF.Min(template.X, area.width / Math.Max(1, board.Cols)), MathF.Min(template.Y, area.height / Math.Max(1, board.Rows)));
    }

    private float TileScale()
    {
        var template = letterTilePrefab!.GetRect().sizeDelta;
        return MathF.Min(_cellSize / template.X, _cellSize / template.Y);
    }

    private void BuildTiles(BlocksBoard board)
    {
        ComputeCellSize(board);
        var scale = TileScale();
        for (var row = 0; row < board.Rows; row++)
        {
            var cells = new List<GridCell>(board.Cols);
            for (var col = 0; col < board.Cols; col++)
            {
                var cell = new GridCell { row = row, col = col, letter = board[row, col] };
                cell.isBlank = cell.letter == BlocksBoard.Empty;
                cells.Add(cell);
            }
            _grid.Add(cells);
        }
        foreach (var cell in _grid.SelectMany(r => r).Where(c => !c.isBlank))
        {
            var tile = TakeTile();
            tile.GetRect().anchoredPosition = PositionOf(cell.row, cell.col, board.Rows, board.Cols);
            tile.transform.localScale = new Vector3(scale, scale, 1);
            tile.Setup(cell.letter);
            cell.tile = tile;
        }
    }

    private GridLetterTile TakeTile()
    {
        var tile = _pool!.GetObject<GridLetterTile>(_container!);
        tile.transform.localEulerAngles = Vector3.Zero;
        return tile;
    }

    private void ReturnTile(GridLetterTile tile)
    {
        UIAnimation.StopAll(tile.gameObject);
        tile.StopAllCoroutines();
        tile.transform.localEulerAngles = Vector3.Zero;
        ObjectPool.ReturnToPool(tile.gameObject);
    }

    /// <summary>Fits the blocks to the handler's current size; waits while blocks move.</summary>
    public void Relayout()
    {
        _relayoutPending = true;
        if (!IsAnimating)
        {
            ApplyRelayout();
        }
    }

    protected override void Update()
    {
        if (_relayoutPending && !IsAnimating)
        {
            ApplyRelayout();
        }
    }

    private void ApplyRelayout()
    {
        _relayoutPending = false;
        if (_save?.board is not { } board || _grid.Count == 0)
        {
            return;
        }
        ComputeCellSize(board);
        var scale = TileScale();
        foreach (var cell in _grid.SelectMany(r => r).Where(c => c.tile is not null))
        {
            cell.tile!.Place(PositionOf(cell.row, cell.col), scale);
        }
    }

    // ---- selection -------------------------------------------------------------------------------------------------

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_pointerId == -1)
        {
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
        if (_state != SelectionState.Selecting)
        {
            return;
        }
        foreach (var cell in _selected)
        {
            cell.tile?.SetSelected(false, false);
        }
        var text = _selectedText;
        var cells = _selected.Select(c => new[] { c.row, c.col }).ToList();
        EndSelection();
        OnWordSelected?.Invoke(text, cells);
    }

    private bool AcceptsInput() => !IsAnimating && _grid.Count > 0 && _save?.board is not null;

    private Vector2 LocalPoint(Vector2 screen)
    {
        RectTransformUtility.ScreenPointToLocalPointInRectangle(_container!, screen, null, out var local);
        return local;
    }

    private void UpdateSelection(GridCell end)
    {
        _end = end;
        var run = new List<GridCell>();
        var dRow = Math.Sign(end.row - _start!.row);
        var dCol = Math.Sign(end.col - _start.col);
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
            cell.tile!.transform.SetAsLastSibling();
            cell.tile.SetSelected(true, true);
        }
        var grew = run.Count > _selected.Count;
        var shrank = run.Count < _selected.Count;
        _selected.Clear();
        _selected.AddRange(run);
        _selectedText = new string(run.Select(c => c.letter).ToArray());
        if (SoundManager.Exists)
        {
            if (grew)
            {
                SoundManager.Instance!.Play("tile-selected");
            }
            else if (shrank)
            {
                SoundManager.Instance!.Play("tile-deselected");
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

    // ---- found words -----------------------------------------------------------------------------------------------

    /// <summary>Removes a found word's blocks, drops the blocks above into the gap and closes the bottom row up.</summary>
    public void NotifyWordFound(List<int[]> cells)
    {
        var board = _save?.board;
        if (board is null || cells.Count == 0)
        {
            return;
        }
        int minRow = int.MaxValue, maxRow = -1, minCol = int.MaxValue, maxCol = -1;
        foreach (var rc in cells)
        {
            var cell = _grid[rc[0]][rc[1]];
            if (cell.tile is { } tile)
            {
                tile.FadeOut(go => ObjectPool.ReturnToPool(go));
            }
            cell.tile = null;
            cell.isBlank = true;
            cell.letter = BlocksBoard.Empty;
            board.Grid[cell.row][cell.col] = BlocksBoard.Empty;
            minRow = Math.Min(minRow, cell.row);
            maxRow = Math.Max(maxRow, cell.row);
            minCol = Math.Min(minCol, cell.col);
            maxCol = Math.Max(maxCol, cell.col);
        }
        var drop = maxRow - minRow + 1;
        for (var col = minCol; col <= maxCol; col++)
        {
            for (var row = maxRow + 1; row < _grid.Count && !_grid[row][col].isBlank; row++)
            {
                var target = MoveCell(board, row, col, row - drop, col);
                StartMove(target);
            }
        }
        if (minRow == 0)
        {
            CloseUpBottomRow(board);
        }
    }

    private GridCell MoveCell(BlocksBoard board, int fromRow, int fromCol, int toRow, int toCol)
    {
        var from = _grid[fromRow][fromCol];
        var to = _grid[toRow][toCol];
        to.letter = from.letter;
        to.tile = from.tile;
        to.isBlank = false;
        board.Grid[toRow][toCol] = from.letter;
        from.letter = BlocksBoard.Empty;
        from.tile = null;
        from.isBlank = true;
        board.Grid[fromRow][fromCol] = BlocksBoard.Empty;
        return to;
    }

    private void StartMove(GridCell cell)
    {
        if (cell.tile is not { } tile)
        {
            return;
        }
        _runningAnimations++;
        tile.MoveTo(PositionOf(cell.row, cell.col), _ => _runningAnimations--);
    }

    private void CloseUpBottomRow(BlocksBoard board)
    {
        var bottom = _grid[0];
        var cols = bottom.Count;
        var first = bottom.FindIndex(c => !c.isBlank);
        var last = bottom.FindLastIndex(c => !c.isBlank);
        if (first < 0 || !bottom.Skip(first).Take(last - first + 1).Any(c => c.isBlank))
        {
            return;
        }
        var moved = new List<GridCell>();
        var toRight = first + 1 < cols - last;
        var blanks = 0;
        for (var i = 0; i <= last - first; i++)
        {
            var col = toRight ? last - i : first + i;
            if (bottom[col].isBlank)
            {
                blanks++;
                continue;
            }
            if (blanks == 0)
            {
                continue;
            }
            var toCol = toRight ? col + blanks : col - blanks;
            for (var row = 0; row < _grid.Count && !_grid[row][col].isBlank; row++)
            {
                moved.Add(MoveCell(board, row, col, row, toCol));
            }
        }
        if (moved.Count > 0)
        {
            _pendingMoves++;
            StartCoroutine(SlideWhenStill(moved));
        }
    }

    private IEnumerator SlideWhenStill(List<GridCell> cells)
    {
        yield return new WaitWhile(() => _runningAnimations > 0);
        _pendingMoves--;
        foreach (var cell in cells)
        {
            StartMove(cell);
        }
    }

    // ---- hints and re-lays -----------------------------------------------------------------------------------------

    /// <summary>Marks letters 0 … b of every located word with a board hint b, and clears every other block.</summary>
    public void RefreshHintMarks(IReadOnlyList<WordLocation> locations, bool animate)
    {
        var marked = new HashSet<GridLetterTile>();
        var hints = _save?.boardHints;
        if (hints is not null)
        {
            foreach (var location in locations)
            {
                if (!hints.TryGetValue(location.word, out var b))
                {
                    continue;
                }
                for (var k = 0; k <= b && k < location.word.Length; k++)
                {
                    var (row, col) = location.CellOf(k);
                    if (TileAt(row, col) is { } tile)
                    {
                        marked.Add(tile);
                    }
                }
            }
        }
        foreach (var tile in _grid.SelectMany(r => r).Select(c => c.tile).OfType<GridLetterTile>())
        {
            if (marked.Contains(tile) && !tile.IsHinted)
            {
                tile.SetHinted(animate);
            }
            else if (!marked.Contains(tile) && tile.IsHinted)
            {
                tile.ClearHint(animate);
            }
        }
    }

    /// <summary>Moves the blocks to the places of a new board with the same letters, once nothing else is moving.</summary>
    public void Relay(BlocksBoard board, Func<IReadOnlyList<WordLocation>> locations)
    {
        _pendingMoves++;
        StartCoroutine(RelayWhenStill(board, locations));
    }

    private IEnumerator RelayWhenStill(BlocksBoard board, Func<IReadOnlyList<WordLocation>> locations)
    {
        yield return new WaitWhile(() => _runningAnimations > 0);
        _pendingMoves--;
        var byLetter = new Dictionary<char, Queue<GridLetterTile>>();
        foreach (var cell in _grid.SelectMany(r => r).Where(c => c.tile is not null))
        {
            if (!byLetter.TryGetValue(cell.letter, out var queue))
            {
                byLetter[cell.letter] = queue = new Queue<GridLetterTile>();
            }
            queue.Enqueue(cell.tile!);
        }
        _grid.Clear();
        EndSelection();
        ComputeCellSize(board);
        var scale = TileScale();
        var moving = 0;
        for (var row = 0; row < board.Rows; row++)
        {
            var cells = new List<GridCell>(board.Cols);
            for (var col = 0; col < board.Cols; col++)
            {
                var letter = board[row, col];
                cells.Add(new GridCell { row = row, col = col, letter = letter, isBlank = letter == BlocksBoard.Empty });
            }
            _grid.Add(cells);
        }
        foreach (var cell in _grid.SelectMany(r => r).Where(c => !c.isBlank))
        {
            GridLetterTile tile;
            if (byLetter.TryGetValue(cell.letter, out var queue) && queue.Count > 0)
            {
                tile = queue.Dequeue();
                tile.ClearHint(false);
            }
            else
            {
                // Only a board with other letters gets here; its extra blocks appear in place.
                tile = TakeTile();
                tile.GetRect().anchoredPosition = PositionOf(cell.row, cell.col);
                tile.Setup(cell.letter);
            }
            tile.transform.localScale = new Vector3(scale, scale, 1);
            cell.tile = tile;
            moving++;
            _runningAnimations++;
            tile.MoveTo(PositionOf(cell.row, cell.col), _ =>
            {
                _runningAnimations--;
                if (--moving == 0)
                {
                    RefreshHintMarks(locations(), true);
                }
            });
        }
        foreach (var tile in byLetter.Values.SelectMany(q => q))
        {
            ReturnTile(tile);
        }
    }
}
