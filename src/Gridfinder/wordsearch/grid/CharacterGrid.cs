using System.Numerics;
using System.Text;
using Gridfinder.App;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.EventSystems;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Layout;

namespace Corvel.WordSearch;

/// <summary>The letter grid of the active board, where a drag selects a straight line of cells and found words get their bars.</summary>
/// <remarks>
/// A line is checked with the owner on every drag step as well as on release, so a word is found the moment the finger
/// covers it. Bars and hinted-letter markers sit in containers laid exactly over the cell container and use the cells'
/// own anchored positions, which is why the board must be laid out before found words are drawn.
/// </remarks>
public sealed partial class CharacterGrid : MonoBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    private const int CellsMadeInAdvance = 25;

    public float maxCellSize = 120f;
    public SelectedWord? selectedWord;
    public CharacterGridItem? characterGridItemPrefab;
    public Color letterColor = Color.white;
    public Color letterHighlightedColor = Color.white;
    public Vector2 letterOffsetInCell;
    public HighlightPosition highlightPosition = HighlightPosition.AboveLetters;
    public Sprite? highlightSprite;
    public float highlightExtraSize;
    public List<Color> highlightColors = [];

    /// <summary>Bar colours used instead while the colour-blind setting is on; each also carries a shape cue.</summary>
    public List<Color> highlightColorsColorBlind = [];
    public Sprite? highlightLetterSprite;
    public float highlightLetterSize;
    public Color highlightLetterColor = Color.white;

    /// <summary>Opacity of the bar that follows the finger, so the letters under it stay readable.</summary>
    public float selectionBarAlpha = 1f;

    /// <summary>A panel behind the grid, centred on it, that is sized to hug the cells of each board.</summary>
    public RectTransform? boardPanel;
    public float boardPanelPadding;

    /// <summary>The game the grid reports to; without one no touch is taken.</summary>
    public ICharacterGridOwner? owner;

    private readonly List<List<CharacterGridItem>> _rows = [];
    private readonly List<FoundBar> _foundBars = [];
    private readonly List<(GameObject Marker, CharacterGridItem Cell)> _markers = [];
    private readonly List<CharacterGridItem> _lastFoundLine = [];
    private Board? _board;
    private float _cellSize;
    private float _scale = 1f;
    private bool _initialized;
    private RectTransform? _cellContainer;
    private GridLayoutGroup? _cellLayout;
    private CanvasGroup? _cellFader;
    private RectTransform? _barContainer;
    private RectTransform? _markerContainer;
    private Image? _selectionBar;
    private ObjectPool? _cellPool;
    private ObjectPool? _markerPool;
    private int? _activePointer;
    private bool _selecting;
    private CharacterGridItem? _start;
    private CharacterGridItem? _end;
    private CharacterGridItem? _lastPunched;
    private int _colorIndex;
    private readonly StringBuilder _lettersBuilder = new();
    private string? _letters;
    private readonly Dictionary<(CellPosition, CellPosition), string> _lineLetters = [];
    private const float LetterPunchSeconds = 0.3f;
    private CellPosition _lettersStart;
    private CellPosition _lettersEnd;
    private CharacterGridItem? _armedFrom;

    private readonly record struct FoundBar(Image Bar, CellPosition Start, CellPosition End);

    public Board? Board => _board;
    public float CellSize => _cellSize;
    public float Scale => _scale;
    public int ColorIndex => _colorIndex;
    public bool IsSelecting => _selecting;

    /// <summary>A line is waiting for its last letter: marked by a click or a key, with no finger down.</summary>
    public bool IsArmed => _selecting && _activePointer is null && _start is not null;

    public CharacterGridItem? LineStart => _start;
    public CharacterGridItem? LineEnd => _end;
    public bool AcceptsInput => IsBoardActive;
    public IReadOnlyList<IReadOnlyList<CharacterGridItem>> Rows => _rows;
    public int FoundBarCount => _foundBars.Count;
    public Image? SelectionBar => _selectionBar;
    public CanvasGroup? CellFader => _cellFader;

    /// <summary>The bar drawn for the <paramref name="index"/>-th found word (in the order they were found).</summary>
    public Image FoundBarAt(int index) => _foundBars[index].Bar;

    public int HighlightedLetterCount => _markers.Count;

    /// <summary>The colour the next found word's bar takes.</summary>
    public Color CurrentColor
    {
        get
        {
            var colors = ActiveColors;
            if (colors.Count == 0)
            {
                Debug.LogError("[CharacterGrid] Highlight Colors is empty.");
                return Color.white;
            }
            return colors[_colorIndex % colors.Count];
        }
    }

    private bool IsBoardActive => owner?.IsBoardActive ?? false;

    private bool ColorBlind => AccessibilitySettings.ColorBlindCues && highlightColorsColorBlind.Count > 0;

    private List<Color> ActiveColors => ColorBlind ? highlightColorsColorBlind : highlightColors;

    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        if (GetComponent<Graphic>() is null)
        {
            // The grid takes the touches itself, between and around the cells too, through an invisible graphic.
            gameObject.AddComponent<Image>().color = Color.clear;
        }
        _cellContainer = Container("grid_container");
        _cellLayout = _cellContainer.gameObject.AddComponent<GridLayoutGroup>();
        _cellFader = _cellContainer.gameObject.AddComponent<CanvasGroup>();
        var overlay = Container("grid_overlay_container");
        _barContainer = overlay;
        if (highlightPosition == HighlightPosition.BelowLetters)
        {
            _barContainer = Container("grid_underlay_container");
            _barContainer.SetAsFirstSibling();
        }
        _markerContainer = Container("highligh_letter_container");

        var poolContainer = ObjectPool.CreatePoolContainer(transform, "character_pool");
        if (characterGridItemPrefab is not null)
        {
            characterGridItemPrefab.gameObject.SetActive(false);
            _cellPool = new ObjectPool(characterGridItemPrefab.gameObject, CellsMadeInAdvance, poolContainer.transform, PoolBehaviour.DeactivateObject);
        }
        else
        {
            Debug.LogError($"[CharacterGrid] {name} has no cell template");
        }
        _markerPool = new ObjectPool(MarkerTemplate(poolContainer.transform), 1, poolContainer.transform, PoolBehaviour.DeactivateObject);

        if (GetComponent<CharacterGridKeyboard>() is null)
        {
            gameObject.AddComponent<CharacterGridKeyboard>();
        }
        _selectionBar = CreateBar(_barContainer, Color.white);
        _selectionBar.name = "selection_bar";
        _selectionBar.gameObject.AddComponent<CanvasGroup>().alpha = selectionBarAlpha;
        HideSelectionBar();
        _activePointer = null;
    }

    /// <summary>Lays out one cell per letter of <paramref name="board"/> and fades them in.</summary>
    public void Setup(Board board)
    {
        ArgumentNullException.ThrowIfNull(board);
        Initialize();
        Clear();
        if (_cellPool is null)
        {
            return;
        }
        _board = board;
        ComputeCellSize();
        for (var r = 0; r < board.boardCharacters.Count; r++)
        {
            var rowLetters = board.boardCharacters[r];
            var row = new List<CharacterGridItem>(rowLetters.Count);
            for (var c = 0; c < rowLetters.Count; c++)
            {
                var cell = _cellPool.GetObject<CharacterGridItem>(_cellContainer!);
                cell.row = r;
                cell.col = c;
                cell.found = false;
                if (cell.characterText is { } text)
                {
                    text.text = rowLetters[c].ToString();
                    text.color = letterColor;
                    // Made with the board, not when a drag first crosses the letter, so a drag allocates nothing.
                    cell.letterPunch ??= new Punch(text.transform).Prepare(LetterPunchSeconds);
                }
                ScaleLetter(cell);
                row.Add(cell);
            }
            _rows.Add(row);
        }
        var fade = UIAnimation.Alpha(_cellFader!, 0f, 1f, 0.5f);
        fade.style = UIAnimationStyle.EaseOut;
        fade.applyStartOnPlay = true;
        fade.Play();
    }

    /// <summary>Marks every cell holding exactly <paramref name="character"/>.</summary>
    public void HighlightLetter(char character)
    {
        if (_markerPool is null)
        {
            return;
        }
        foreach (var row in _rows)
        {
            foreach (var cell in row)
            {
                if (cell.characterText is { } text && text.text.Length == 1 && text.text[0] == character)
                {
                    var marker = _markerPool.GetObject(_markerContainer!);
                    _markers.Add((marker, cell));
                    PlaceMarker(marker, cell);
                }
            }
        }
    }

    /// <summary>The first cell, in row order, whose rectangle holds the window point (y up).</summary>
    public CharacterGridItem? CellAt(Vector2 screenPoint)
    {
        foreach (var row in _rows)
        {
            foreach (var cell in row)
            {
                if (cell.rectTransform!.WorldRect.Contains(screenPoint))
                {
                    return cell;
                }
            }
        }
        return null;
    }

    public CharacterGridItem? CellAt(CellPosition p) =>
        p.row >= 0 && p.row < _rows.Count && p.col >= 0 && p.col < _rows[p.row].Count ? _rows[p.row][p.col] : null;

    /// <summary>The letters along the line between two cells, in walk order.</summary>
    /// <remarks>
    /// Each line's letters are made once per board and kept: a drag asks for the same few lines over and over, and a
    /// board has only so many lines (at most cells × 8 × the longest side).
    /// </remarks>
    public string LettersOf(CellPosition start, CellPosition end)
    {
        if (_letters is not null && _lettersStart == start && _lettersEnd == end)
        {
            return _letters;
        }
        if (!_lineLetters.TryGetValue((start, end), out var letters))
        {
            _lettersBuilder.Clear();
            foreach (var p in GridGeometry.Walk(start, end))
            {
                if (CellAt(p)?.characterText is { } text)
                {
                    _lettersBuilder.Append(text.text);
                }
            }
            letters = _lettersBuilder.ToString();
            _lineLetters[(start, end)] = letters;
        }
        _lettersStart = start;
        _lettersEnd = end;
        return _letters = letters;
    }
}
