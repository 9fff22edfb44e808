/*
 * Holds the grid's state and keeps three things in agreement: the cells in _grid, the board in the
 * save and the pooled tiles on screen. Initialize creates the container and the pool, and Setup
 * needs both. Setup clears the old stack, builds cells and tiles, then marks hints. From then on
 * selection, falls and re-laying change the same fields, and IsAnimating tells them when the stack
 * is still. A relayout requested during movement is remembered and carried out by Update.
 */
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
public sealed partial class GridHandler : UIComponentBase, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    public GridLetterTile? letterTilePrefab;

    private ObjectPool? _pool;
    private RectTransform? _container;
    private float _cellSize;
    /// <summary>
    /// Indexed by row, then column, with row 0 at the bottom. Cell positions match those of the
    /// save's board.
    /// </summary>
    private readonly List<List<GridCell>> _grid = [];
    private SelectionState _state;
    private GridCell? _start;
    private GridCell? _end;
    /// <summary>
    /// The current run in order, beginning with _start and without blanks.
    /// </summary>
    private readonly List<GridCell> _selected = [];
    private string _selectedText = string.Empty;
    /// <summary>
    /// The pointer that owns the gesture, or -1 for none. Clear leaves it alone, so a finger still
    /// down keeps ownership until it lifts.
    /// </summary>
    private int _pointerId = -1;
    /// <summary>
    /// Tile moves under way; each finished move lowers it by one.
    /// </summary>
    private int _runningAnimations;
    /// <summary>
    /// Slides and re-lays that wait for running moves to end. Without it the stack would seem still
    /// just before they begin.
    /// </summary>
    private int _pendingMoves;
    private LevelSaveData? _save;
    private bool _relayoutPending;

    public event Action<string>? OnSelectionChanged;

    /// <summary>
    /// Passes the text and one {row, column} pair per letter. It is raised for a single tapped
    /// block as well, so a listener must judge short selections too.
    /// </summary>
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

    /// <summary>
    /// Returns null outside the grid, which lets callers probe positions without checking bounds.
    /// </summary>
    public GridCell? CellAt(int row, int col) =>
        row >= 0 && row < _grid.Count && col >= 0 && col < _grid[row].Count ? _grid[row][col] : null;

    public GridLetterTile? TileAt(int row, int col) => CellAt(row, col)?.tile;

    /// <summary>Shows the save's board; tiles of a board shown before go back to the pool.</summary>
    public void Setup(LevelSaveData save, IReadOnlyList<WordLocation> locations)
    {
        // Must precede the assignment of _save, because Clear sets it to null.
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
        // Stopped coroutines never reach their own decrement, so both counters are set to zero by
        // hand; otherwise input would stay closed.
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

    /// <summary>
    /// Centres the columns and stands row 0 on the bottom edge. With cells of 100, 5 columns and a
    /// height of 800, row 0, column 0 lies at (-200, -350). The rows argument does not affect the
    /// result.
    /// </summary>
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
        // Picks the largest cell that fits both ways without exceeding the template. A 120 by 120
        // template in a 600 by 900 area with 6 columns and 8 rows gives min(120, 100, 120, 112.5)
        // = 100. Counts of 0 are raised to 1 to avoid dividing by zero.
        _cellSize = MathF.Min(MathF.Min(template.X, area.width / Math.Max(1, board.Cols)), MathF.Min(template.Y, area.height / Math.Max(1, board.Rows)));
    }

    /// <summary>
    /// Depends on _cellSize, so ComputeCellSize has to run first. A cell of 100 and a template of
    /// 120 give about 0.83.
    /// </summary>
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
                // Blank positions get a cell too, so every row has full width and indexes stay
                // valid.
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
        // A pooled tile may still carry a rotation from its last use.
        tile.transform.localEulerAngles = Vector3.Zero;
        return tile;
    }

    private void ReturnTile(GridLetterTile tile)
    {
        // Animations and coroutines are stopped before pooling, or they would go on acting on a
        // tile that is handed out again.
        UIAnimation.StopAll(tile.gameObject);
        tile.StopAllCoroutines();
        tile.transform.localEulerAngles = Vector3.Zero;
        ObjectPool.ReturnToPool(tile.gameObject);
    }

    /// <summary>Fits the blocks to the handler's current size; waits while blocks move.</summary>
    public void Relayout()
    {
        // Set even when the work is done at once, since ApplyRelayout clears it. Several requests
        // during one movement end in a single relayout.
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
        // With the save forgotten or the grid empty the request is simply dropped.
        if (_save?.board is not { } board || _grid.Count == 0)
        {
            return;
        }
        ComputeCellSize(board);
        var scale = TileScale();
        foreach (var cell in _grid.SelectMany(r => r).Where(c => c.tile is not null))
        {
            // Tiles are placed directly, which is possible because nothing is moving at this
            // point.
            cell.tile!.Place(PositionOf(cell.row, cell.col), scale);
        }
    }

    /// <summary>Marks letters 0 … b of every located word with a board hint b, and clears every other block.</summary>
    public void RefreshHintMarks(IReadOnlyList<WordLocation> locations, bool animate)
    {
        // Collected first and applied afterwards, so a tile shared by several hinted words is
        // handled once.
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
                // A hint of 2 on a five-letter word marks letters 0, 1 and 2; a hint beyond the
                // end stops at the last letter.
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
            // Only tiles whose state differs are touched, so a repeated refresh does not replay
            // the animation. Without hints the set is empty and existing marks are cleared.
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
}
