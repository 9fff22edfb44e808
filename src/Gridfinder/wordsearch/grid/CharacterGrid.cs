using System.Numerics;
using System.Text;
using Gridfinder.App;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.EventSystems;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Layout;

namespace Corvel.WordSearch;

/// <summary>The letter grid of the active board, where a drag selects a straight line of cells and found words get their bars.</summary>
/// <remarks>
/// A line is checked with the owner on every drag step as well as on release, so a word is found the moment the finger
/// covers it. Bars and hinted-letter markers sit in containers laid exactly over the cell container and use the cells'
/// own anchored positions, which is why the board must be laid out before found words are drawn.
/// </remarks>
public sealed class CharacterGrid : MonoBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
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

    /// <summary>Hands every cell and marker back to its pool and removes the bars; the grid shows nothing until the next board.</summary>
    public void Clear()
    {
        Initialize();
        EndSelection();
        foreach (var row in _rows)
        {
            foreach (var cell in row)
            {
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
        _letters = null;
        _board = null;
        if (_cellFader is not null)
        {
            UIAnimation.StopAll(_cellFader.gameObject);
            _cellFader.alpha = 0f;
        }
    }

    /// <summary>Draws the bar of a word found earlier, as when a saved board is restored; the bar colour does not advance.</summary>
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
        _selectionBar!.transform.SetAsLastSibling();
    }

    /// <summary>Shows a word given by the word hint as found, letters flying to the list; the bar colour does not advance.</summary>
    public void RevealHintedWord(string word)
    {
        if (TryFindLine(word, out var start, out var end))
        {
            FoundWordDisplay(start, end, word, withSelectionColor: false);
        }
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
    /// <remarks>The last line's letters are kept, since a drag asks for the same line on many frames in a row.</remarks>
    public string LettersOf(CellPosition start, CellPosition end)
    {
        if (_letters is not null && _lettersStart == start && _lettersEnd == end)
        {
            return _letters;
        }
        _lettersBuilder.Clear();
        foreach (var p in GridGeometry.Walk(start, end))
        {
            if (CellAt(p)?.characterText is { } text)
            {
                _lettersBuilder.Append(text.text);
            }
        }
        _lettersStart = start;
        _lettersEnd = end;
        return _letters = _lettersBuilder.ToString();
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_activePointer is not null)
        {
            return;
        }
        if (IsBoardActive && CellAt(eventData.position) is { } cell)
        {
            // A line already marked by a click or a key waits: this press ends it if it lifts without dragging.
            var armed = IsArmed ? _start : null;
            BeginLine(cell);
            _armedFrom = armed;
            _activePointer = eventData.pointerId;
        }
        else
        {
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
        _selectionBar!.color = CurrentColor;
        _selectionBar.gameObject.SetActive(true);
        UpdateLineTo(cell);
        UpdateBubble();
        GridSounds.Play(GridSounds.Highlight);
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
                return;
            }
            if (armed == _start)
            {
                EndSelection();
                return;
            }
            var last = _start;
            _start = armed;
            _end = armed;
            UpdateLineTo(last);
        }
        _armedFrom = null;
        SubmitLine();
    }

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
            GridSounds.Play(InvalidCue.Sound);
        }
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
        if (CellAt(screenPoint) is { } a)
        {
            UpdateLineTo(a);
        }
        else if (_end is not null)
        {
            UpdateLineTo(_end, snap: false);
        }
    }

    private void UpdateLineTo(CharacterGridItem a, bool snap = true)
    {
        if (!_selecting || _start is null)
        {
            return;
        }
        var newEnd = snap ? CellAt(GridGeometry.SnapEnd(_start.Position, a.Position, _board!.cols)) ?? _end : a;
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

    private void AdvanceColor() => _colorIndex = ActiveColors.Count == 0 ? 0 : (_colorIndex + 1) % ActiveColors.Count;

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
            if (cell == end && cell != _lastPunched)
            {
                _lastPunched = cell;
                if (cell.characterText is { } letter)
                {
                    letter.transform.KillTweens();
                    Punch.Scale(letter.transform, new Vector3(_scale, _scale, 1f), 0.3f, 0.3f);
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
        var bar = CreateBar(_barContainer!, withSelectionColor ? _selectionBar!.color : CurrentColor);
        _foundBars.Add(new FoundBar(bar, start.Position, end.Position));
        PlaceBar(bar, start, end);
        PaintLine(start, end, letterHighlightedColor, mark: true);
        _selectionBar!.transform.SetAsLastSibling();

        var entry = owner?.WordList?.EntryOf(word);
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
        copy.transform.TweenMove(entry.transform.position, 0.5f).SetDelay(index * 0.02f).OnComplete(() =>
        {
            if (entry)
            {
                entry.LetterArrived();
            }
            Destroy(copy);
        });
    }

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

    private void ComputeCellSize()
    {
        var rect = ((RectTransform)transform).rect;
        var rows = Math.Max(1, _board?.rows ?? 1);
        var cols = Math.Max(1, _board?.cols ?? 1);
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
        text.transform.KillTweens();
        text.transform.localScale = new Vector3(_scale, _scale, 1f);
        text.rectTransform.anchoredPosition = letterOffsetInCell * _scale;
    }

    private void PlaceBar(Image bar, CharacterGridItem a, CharacterGridItem b)
    {
        var spriteHeight = highlightSprite?.size.Y ?? 0f;
        if (spriteHeight <= 0)
        {
            spriteHeight = maxCellSize;
        }
        var p = GridGeometry.PlaceBar(a.rectTransform!.anchoredPosition, b.rectTransform!.anchoredPosition,
            _cellSize + highlightExtraSize * _scale, spriteHeight);
        var rt = bar.rectTransform;
        rt.anchoredPosition = p.position;
        // Unit depth rather than zero keeps the bar's matrix invertible for hit tests and point conversions.
        rt.localScale = new Vector3(p.scale, p.scale, 1f);
        rt.sizeDelta = p.size;
        rt.localEulerAngles = new Vector3(0f, 0f, p.rotation);
    }

    private void PlaceMarker(GameObject marker, CharacterGridItem cell)
    {
        var rt = (RectTransform)marker.transform;
        var side = highlightLetterSize * _scale;
        rt.sizeDelta = new Vector2(side, side);
        rt.anchoredPosition = cell.rectTransform!.anchoredPosition;
    }

    private Image CreateBar(RectTransform container, Color color)
    {
        var go = new GameObject("highlight", typeof(RectTransform));
        go.transform.SetParent(container, false);
        var rt = (RectTransform)go.transform;
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 1f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        var image = go.AddComponent<Image>();
        image.sprite = highlightSprite;
        image.type = Image.Type.Sliced;
        image.fillCenter = true;
        image.color = color;
        image.raycastTarget = false;
        return image;
    }

    private GameObject MarkerTemplate(Transform parent)
    {
        var go = new GameObject("highlight_letter", typeof(RectTransform));
        go.transform.SetParent(parent, false);
        var rt = (RectTransform)go.transform;
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 1f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        var image = go.AddComponent<Image>();
        image.sprite = highlightLetterSprite;
        image.color = highlightLetterColor;
        image.raycastTarget = false;
        go.SetActive(false);
        return go;
    }

    private RectTransform Container(string containerName)
    {
        var go = new GameObject(containerName, typeof(RectTransform));
        go.transform.SetParent(transform, false);
        var rt = (RectTransform)go.transform;
        rt.Stretch();
        return rt;
    }
}
