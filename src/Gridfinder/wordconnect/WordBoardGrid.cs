/*
 * Lays a level's words out on a centred grid scaled to the available area. Initialize must run
 * first, creating the pools and the container; Setup then fills the container with a placeholder
 * per position, puts cells where words pass and finally restores saved progress. The layout group
 * positions only the placeholders, and each cell sits inside one, so the shake can move a cell
 * without the layout interfering. A change of size goes through ApplyCellSize and ScaleCell, which
 * keep the existing cells and their states.
 */
using System.Globalization;
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI.Effects;
using Gridfinder.Engine.UI.Layout;

namespace Corvel.WordConnect;

/// <summary>The crossword laid out as a grid: an empty placeholder per position, a cell wherever a word passes.</summary>
public sealed class WordBoardGrid : WordBoard
{
    public float maxCellSize = 200;
    public float cellSpacing = 10;
    public GameObject? wordBoardCellPrefab;

    /// <summary>Confetti thrown when the crossword is finished; none without one.</summary>
    public UIParticleEmitter? celebration;

    /// <summary>The pop runs across the board diagonally, one diagonal of cells this many seconds after the last.</summary>
    public const float CelebrationWaveStep = 0.05f;
    public const float CelebrationPopDuration = 0.45f;

    /// <summary>
    /// Both tables are indexed [row][col] and have the same shape; a null in _cells marks a
    /// position without a cell.
    /// </summary>
    private readonly List<List<RectTransform>> _placeholders = [];
    private readonly List<List<WordBoardCell?>> _cells = [];
    private RectTransform? _boardContainer;
    private GridLayoutGroup? _gridLayout;
    private ObjectPool? _placeholderPool;
    private ObjectPool? _cellPool;
    /// <summary>
    /// Remembered for its row and column counts, which a later resize needs.
    /// </summary>
    private ActiveLevel? _level;

    public float cellSize { get; private set; }

    public RectTransform? boardContainer => _boardContainer;

    public WordBoardCell? CellAt(int row, int col) =>
        row >= 0 && row < _cells.Count && col >= 0 && col < _cells[row].Count ? _cells[row][col] : null;

    public override void Initialize()
    {
        if (_boardContainer)
        {
            return;
        }
        _placeholders.Clear();
        _cells.Clear();
        var template = new GameObject("cell_template", typeof(RectTransform));
        var poolContainer = ObjectPool.CreatePoolContainer(transform, "pool_container");
        template.transform.SetParent(poolContainer.transform, false);
        _placeholderPool = new ObjectPool(template, 9, poolContainer.transform, PoolBehaviour.DeactivateObject);
        if (wordBoardCellPrefab)
        {
            _cellPool = new ObjectPool(wordBoardCellPrefab!, 9, poolContainer.transform, PoolBehaviour.DeactivateObject);
        }
        var container = new GameObject("board_container", typeof(RectTransform));
        container.transform.SetParent(transform, false);
        _boardContainer = container.EnsureRectTransform();
        // Centred anchors and pivot keep the board in the middle as the fitter grows or shrinks
        // it.
        _boardContainer.anchorMin = _boardContainer.anchorMax = _boardContainer.pivot = new Vector2(0.5f, 0.5f);
        _gridLayout = container.AddComponent<GridLayoutGroup>();
        _gridLayout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        var fitter = container.AddComponent<ContentSizeFitter>();
        fitter.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
    }

    public override void Clear()
    {
        // Cells are children of placeholders, so they go back first.
        _cellPool?.ReturnAllObjectsToPool();
        _placeholderPool?.ReturnAllObjectsToPool();
        _placeholders.Clear();
        _cells.Clear();
    }

    public override void Setup(ActiveLevel activeLevel)
    {
        Clear();
        _level = activeLevel;
        var level = activeLevel.levelData;
        int rows = level.RowCount, cols = level.ColCount;
        ApplyCellSize(rows, cols);
        for (var r = 0; r < rows; r++)
        {
            var row = new List<RectTransform>(cols);
            var cellRow = new List<WordBoardCell?>(cols);
            for (var c = 0; c < cols; c++)
            {
                var placeholder = _placeholderPool!.GetObject(_boardContainer!).EnsureRectTransform();
                placeholder.name = string.Format(CultureInfo.InvariantCulture, "cell_{0}_{1}", r, c);
                // The layout places children in sibling order, so a recycled placeholder has to
                // move last: with 3 columns, row 1, column 0 must be the fourth child.
                placeholder.SetAsLastSibling();
                row.Add(placeholder);
                cellRow.Add(null);
            }
            _placeholders.Add(row);
            _cells.Add(cellRow);
        }
        var manager = WordConnectGameManager.Exists ? WordConnectGameManager.Instance : null;
        var lastCompleted = manager?.lastCompletedLevel ?? 0;
        foreach (var word in level.Words)
        {
            for (var i = 0; i < word.Word.Length; i++)
            {
                var (r, c) = word.CellOf(i);
                // Where two words cross, the second finds the cell the first made and shares it.
                var cell = _cells[r][c] ?? CreateCell(r, c);
                if (cell is null)
                {
                    continue;
                }
                if (cell.letterText)
                {
                    cell.letterText!.text = word.Word[i].ToString();
                }
                if (cell.foundBackground)
                {
                    // A light pack colour is deepened until the found letters stand out on it.
                    cell.foundBackground!.color = Gridfinder.Art.Contrast.DarkenFor(activeLevel.pack.color, cell.foundTextColor);
                }
                // Either crossing word may put the coin there, so a coin once set is not cleared
                // by the other. With level 12 last completed, level 13 can show coins and a replay
                // of 12 shows none.
                if (!cell.HasCoin)
                {
                    cell.HasCoin = word.CoinIndices.Contains(i) && level.GameLevelNumber > lastCompleted;
                    cell.coinMarker?.SetActive(cell.HasCoin);
                }
            }
        }
        // Has to come last: it needs the cells in place, and revealing one hides its coin marker
        // only if HasCoin is already set.
        RestoreState(activeLevel);
    }

    public override List<WordBoardCell> GetWordCells(LevelWord word)
    {
        var list = new List<WordBoardCell>(word.Word.Length);
        // With a word lying in a single row or column, this walk yields its cells in letter order;
        // positions without a cell are skipped.
        for (var r = word.StartRow; r <= word.EndRow; r++)
        {
            for (var c = word.StartCol; c <= word.EndCol; c++)
            {
                if (CellAt(r, c) is { } cell)
                {
                    list.Add(cell);
                }
            }
        }
        return list;
    }

    /// <summary>The cell side for a board of this size: the tighter of the two bounds, capped at the largest cell.</summary>
    /// <summary>The finished crossword's moment: a wave of pops across its cells and a burst of confetti.</summary>
    /// <returns>Seconds until the last cell has popped.</returns>
    public float Celebrate()
    {
        var length = 0f;
        foreach (var row in _cells)
        {
            foreach (var cell in row)
            {
                if (cell is null)
                {
                    continue;
                }
                // The cell at row 2, column 3 waits 5 times 0.05, or 0.25 seconds, and finishes at
                // 0.70; a board without cells returns 0.
                var delay = (cell.Row + cell.Col) * CelebrationWaveStep;
                cell.transform.TweenPunchScale(0.22f, CelebrationPopDuration).SetDelay(delay);
                length = MathF.Max(length, delay + CelebrationPopDuration);
            }
        }
        celebration?.Burst(90);
        return length;
    }

    /// <summary>
    /// Gaps are taken off before dividing: an area 500 wide and 320 high with 3 rows, 4 columns and
    /// spacing 10 allows 117.5 by width and 100 by height, so the side is 100.
    /// </summary>
    public static float CellSizeFor(float width, float height, int rows, int cols, float spacing, float maxCellSize) =>
        MathF.Min(maxCellSize, MathF.Min((height - spacing * (rows - 1)) / rows, (width - spacing * (cols - 1)) / cols));

    // A window resized mid-level re-sizes the cells in place rather than rebuilding the board.
    protected override void OnRectTransformDimensionsChange()
    {
        if (_level is null || _gridLayout is null || _cells.Count == 0)
        {
            return;
        }
        ApplyCellSize(_level.levelData.RowCount, _level.levelData.ColCount);
        foreach (var cell in _cells.SelectMany(row => row))
        {
            if (cell)
            {
                ScaleCell(cell!);
            }
        }
    }

    private void ApplyCellSize(int rows, int cols)
    {
        var rect = GetRect().rect;
        // The floor of 1 keeps the side positive when the area is tiny or has no size yet.
        cellSize = MathF.Max(1, CellSizeFor(rect.width, rect.height, rows, cols, cellSpacing, maxCellSize));
        _gridLayout!.constraintCount = Math.Max(1, cols);
        _gridLayout.spacing = new Vector2(cellSpacing, cellSpacing);
        _gridLayout.cellSize = new Vector2(cellSize, cellSize);
    }

    private WordBoardCell? CreateCell(int row, int col)
    {
        if (_cellPool is null)
        {
            return null;
        }
        // A pooled cell may come back with the state, coin flag, position and half-played
        // animations of an earlier level, so these are reset below before it is used.
        var cell = _cellPool.GetObject<WordBoardCell>(_placeholders[row][col]);
        cell.Row = row;
        cell.Col = col;
        cell.HasCoin = false;
        // Looks onCellClicked up at the time of the tap, so a handler assigned after Setup still
        // gets called.
        cell.onClicked = (r, c) => onCellClicked?.Invoke(r, c);
        cell.SetState(WordBoardCellState.Blank);
        cell.Rect.anchoredPosition = Vector2.Zero;
        ScaleCell(cell);
        if (cell.letterText)
        {
            UIAnimation.StopAll(cell.letterText!.gameObject);
            // A stopped pop can leave the letter at a partial scale, even 0.
            cell.letterText.rectTransform.localScale = Vector3.One;
        }
        if (cell.foundBackground)
        {
            UIAnimation.StopAll(cell.foundBackground!.gameObject);
        }
        UIAnimation.StopAll(cell.gameObject);
        _cells[row][col] = cell;
        return cell;
    }

    private void ScaleCell(WordBoardCell cell)
    {
        var size = cell.Rect.rect.size;
        // Scaling rather than resizing shrinks the letter, background and coin together: a
        // 200-unit cell with cellSize 100 gets 0.5. The outer Max avoids dividing by zero.
        var s = cellSize / MathF.Max(1, MathF.Max(size.X, size.Y));
        cell.transform.localScale = new Vector3(s, s, 1);
    }
}
