using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.InputSystem;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.UI;
using Gridfinder.Shell;

namespace Corvel.WordSearch;

/// <summary>
/// Plays the grid without a mouse: arrows move a cursor, Enter or Space marks the first letter, arrows then stretch
/// the line, Enter or Space checks it and Escape drops it. While a line is marked, the mouse pointer stretches it too.
/// </summary>
/// <remarks>
/// Every move goes through the grid's own line calls, so keys snap to the eight directions exactly as a drag does.
/// A diagonal step is an arrow pressed while a crossing arrow is held (or both pressed together).
/// </remarks>
public sealed class CharacterGridKeyboard : MonoBehaviour
{
    private static readonly (KeyCode Key, int Row, int Col)[] Arrows =
    [
        (KeyCode.UpArrow, -1, 0), (KeyCode.DownArrow, 1, 0), (KeyCode.LeftArrow, 0, -1), (KeyCode.RightArrow, 0, 1),
    ];

    public Sprite? cursorSprite;
    public Color cursorColor = Color.white;

    private CharacterGrid? _grid;
    private RectTransform? _cursor;
    private CellPosition _position;
    private bool _visible;
    private Vector2 _lastMouse;

    public CellPosition CursorPosition => _position;
    public bool IsCursorVisible => _visible;

    protected override void Awake() => _grid = GetComponent<CharacterGrid>();

    protected override void Update()
    {
        if (_grid is null || _grid.Board is not { } board || !_grid.AcceptsInput || PopupOpen())
        {
            SetVisible(false);
            return;
        }
        if (Input.GetMouseButtonDown(0))
        {
            SetVisible(false);
        }
        FollowMouse();
        if (Input.GetKeyDown(KeyCode.Escape) && _grid.IsSelecting)
        {
            Input.UseKeyDown(KeyCode.Escape);
            _grid.CancelLine();
        }
        var (dr, dc) = ArrowStep();
        if (dr != 0 || dc != 0)
        {
            if (_visible || _grid.IsArmed)
            {
                _position = new CellPosition(Math.Clamp(_position.row + dr, 0, board.rows - 1), Math.Clamp(_position.col + dc, 0, board.cols - 1));
            }
            SetVisible(true);
            if (_grid.IsArmed && _grid.CellAt(_position) is { } target)
            {
                _grid.ExtendLine(target);
            }
        }
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Space))
        {
            SetVisible(true);
            if (_grid.IsArmed)
            {
                _grid.SubmitLine();
            }
            else if (_grid.CellAt(_position) is { } cell)
            {
                _grid.BeginLine(cell);
            }
        }
        PlaceCursor();
    }

    protected override void OnDisable() => SetVisible(false);

    private static (int Row, int Col) ArrowStep()
    {
        int dr = 0, dc = 0, pressed = 0;
        foreach (var (key, row, col) in Arrows)
        {
            if (Input.GetKeyDown(key))
            {
                dr += row;
                dc += col;
                pressed++;
            }
        }
        if (pressed == 1)
        {
            // One arrow pressed while the crossing one is held makes a diagonal step.
            foreach (var (key, row, col) in Arrows)
            {
                if (!Input.GetKeyDown(key) && Input.GetKey(key) && (row != 0) != (dr != 0))
                {
                    dr += row;
                    dc += col;
                    break;
                }
            }
        }
        return (Math.Sign(dr), Math.Sign(dc));
    }

    private static bool PopupOpen() =>
        (PopupManager.TryGet(out var popups) && popups.activePopups.Count > 0) || Navigator.IsPopup(SceneManager.GetActiveScene().name);

    // A line marked by a click follows the pointer, so the player sees where a second click would end it.
    private void FollowMouse()
    {
        var mouse = Input.mousePosition;
        var moved = mouse != _lastMouse;
        _lastMouse = mouse;
        if (!moved || !_grid!.IsArmed || Input.GetMouseButton(0) || _grid.CellAt(mouse) is not { } cell)
        {
            return;
        }
        _position = cell.Position;
        _grid.ExtendLine(cell);
    }

    private void SetVisible(bool visible)
    {
        _visible = visible;
        if (_cursor is not null)
        {
            _cursor.gameObject.SetActive(visible);
        }
    }

    private void PlaceCursor()
    {
        if (!_visible || _grid!.CellAt(_position) is not { } cell)
        {
            return;
        }
        _cursor ??= CreateCursor();
        _cursor.gameObject.SetActive(true);
        _cursor.parent!.SetAsLastSibling();
        var side = _grid.CellSize;
        _cursor.sizeDelta = new Vector2(side, side);
        _cursor.anchoredPosition = cell.rectTransform!.anchoredPosition;
    }

    private RectTransform CreateCursor()
    {
        var container = new GameObject("keyboard_cursor_container", typeof(RectTransform));
        container.transform.SetParent(transform, false);
        ((RectTransform)container.transform).Stretch();
        var go = new GameObject("keyboard_cursor", typeof(RectTransform));
        go.transform.SetParent(container.transform, false);
        var rt = (RectTransform)go.transform;
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 1f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        var image = go.AddComponent<Image>();
        image.sprite = cursorSprite ?? _grid!.highlightLetterSprite;
        image.color = cursorColor;
        image.raycastTarget = false;
        return rt;
    }
}
