/*
 * Lets the player spell by dragging over letters on a circle, and reports the text through
 * callbacks. Initialize makes the letter pool and must come before Setup, which fills the wheel
 * for a level. A press starts a selection, drags extend it through HandlePosition and Pick, and
 * release hands the word to onWordSpelled and clears it. The state and isShuffling flags keep the
 * two movements apart: letters are not rearranged during a selection, and nothing is picked during
 * a glide.
 */
using System.Collections;
using System.Numerics;
using System.Text;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.EventSystems;
using Gridfinder.Engine.UI;
using EngineColor = Gridfinder.Engine.Core.Color;

namespace Corvel.WordConnect;

/// <summary>The circle of letters the player drags across to spell; a line joins the picked letters and follows the finger.</summary>
/// <remarks>Letters are anchored at the wheel's centre, so a letter's anchored position is its place in the wheel's own space.</remarks>
public sealed class LetterWheel : UIComponentBase, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    public const float GlideDuration = 0.35f;

    public UILine? uiLine;
    public GameObject? letterUIPrefab;
    /// <summary>
    /// Measured in the wheel's local units; it sets both how near the finger must come to pick a
    /// letter and how far it must be from the last one for the line to reach out to it.
    /// </summary>
    public float selectThreshold = 60;
    public bool lineFollowsFinger = true;
    public EngineColor normalTextColor = EngineColor.black;
    public EngineColor selectedTextColor = EngineColor.white;
    public List<ScaleInfo> scaleInfos = [];

    /// <summary>The source of the shuffles.</summary>
    public Random random = new();

    /// <summary>
    /// Entry i is placed in slot i of the list made by ShuffledSlots.
    /// </summary>
    private readonly List<LetterUI> _wheelLetters = [];
    private readonly List<LetterUI> _selection = [];
    private ObjectPool? _letterPool;
    private Camera? _canvasCamera;
    private Vector2 _finger;

    public Action<string>? onWordSpelled;
    public Action<string>? onSpellingChanged;

    public IReadOnlyList<LetterUI> wheelLetters => _wheelLetters;

    public IReadOnlyList<LetterUI> selection => _selection;

    public LetterWheelState state { get; private set; }

    /// <summary>
    /// True while Glide runs; HandlePosition and PlaceLetters both do nothing during that time.
    /// </summary>
    public bool isShuffling { get; private set; }

    public string SpelledText
    {
        get
        {
            var sb = new StringBuilder();
            foreach (var letter in _selection)
            {
                sb.Append(letter.Letter);
            }
            return sb.ToString();
        }
    }

    /// <summary>
    /// Can be called again: the pool is made once, while both lists are emptied each time.
    /// </summary>
    public void Initialize()
    {
        if (_letterPool is null && letterUIPrefab)
        {
            var container = ObjectPool.CreatePoolContainer(transform, "pool_container");
            _letterPool = new ObjectPool(letterUIPrefab!, 3, container.transform, PoolBehaviour.DeactivateObject);
        }
        _wheelLetters.Clear();
        _selection.Clear();
        // Canvases here draw straight into the window, so there is never a camera to convert through.
        _canvasCamera = null;
    }

    public void Setup(ActiveLevel activeLevel)
    {
        var letters = activeLevel.levelData.Letters;
        var color = activeLevel.pack.color;
        // A glide still running from the last level would move letters that now belong to this one, or block placing them.
        StopAllCoroutines();
        // A stopped Glide cannot reach its own reset, so the flag is cleared here; otherwise
        // PlaceLetters would refuse to work.
        isShuffling = false;
        foreach (var old in _wheelLetters)
        {
            UIAnimation.StopAll(old.gameObject);
        }
        _letterPool?.ReturnAllObjectsToPool();
        _wheelLetters.Clear();
        _selection.Clear();
        // Also needed for PlaceLetters, which refuses while a selection is in progress.
        state = LetterWheelState.Idle;
        if (uiLine)
        {
            uiLine!.color = color;
            uiLine.SetPoints([]);
        }
        var info = ChooseScaleInfo(scaleInfos, letters.Length);
        // The size has to be set before the letters are placed, because ShuffledSlots takes the
        // circle's radius from it. Without an entry the size stays as it is and the letters get
        // scale 1.
        if (info is not null)
        {
            GetRect().sizeDelta = new Vector2(info.rectTransformSize, info.rectTransformSize);
        }
        if (_letterPool is null)
        {
            return;
        }
        foreach (var letter in letters)
        {
            var ui = _letterPool.GetObject<LetterUI>(transform);
            // Letters go on top of the line whichever order the pool hands them out in.
            ui.transform.SetAsLastSibling();
            if (ui.text)
            {
                ui.text!.text = letter.ToString();
                ui.text.color = normalTextColor;
            }
            if (ui.selectionImage)
            {
                ui.selectionImage!.color = color;
                ui.selectionImage.gameObject.SetActive(false);
            }
            var scale = info?.letterScale ?? 1;
            ui.transform.localScale = new Vector3(scale, scale, 1);
            _wheelLetters.Add(ui);
        }
        PlaceLetters(false);
    }

    public void Shuffle() => PlaceLetters(true);

    /// <summary>The first entry for the letter count, else the last entry, else none.</summary>
    public static ScaleInfo? ChooseScaleInfo(IReadOnlyList<ScaleInfo> infos, int letterCount)
    {
        if (infos.Count == 0)
        {
            return null;
        }
        return infos.FirstOrDefault(i => i.letterCount == letterCount) ?? infos[^1];
    }

    /// <summary>Slot i of n: up, turned counter-clockwise by 360/n × i degrees, at <paramref name="radius"/>.</summary>
    public static List<Vector2> Slots(int n, float radius)
    {
        // Four slots at radius 200 come out as (0,200), (-200,0), (0,-200), (200,0), give or take
        // rounding.
        var slots = new List<Vector2>(n);
        for (var i = 0; i < n; i++)
        {
            var a = 2 * MathF.PI / n * i;
            var v = new Vector2(-MathF.Sin(a), MathF.Cos(a));
            slots.Add(v.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(v) * radius);
        }
        return slots;
    }

    /// <summary>
    /// With no drag threshold, small movements count as dragging from the start, so the line keeps
    /// up with the finger.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    /// <summary>
    /// The press itself can pick a letter. A press during a glide picks nothing, but drags after
    /// the glide ends still do.
    /// </summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        state = LetterWheelState.Selecting;
        HandlePosition(eventData.position);
    }

    public void OnDrag(PointerEventData eventData) => HandlePosition(eventData.position);

    public void OnPointerUp(PointerEventData eventData)
    {
        // Going idle before the callback means that a handler calling Shuffle is not refused on
        // account of the selection. The selection is cleared after the callback, and a single
        // letter is reported as a word too.
        state = LetterWheelState.Idle;
        var word = SpelledText;
        if (onWordSpelled is not null && word.Length > 0)
        {
            onWordSpelled(word);
        }
        ClearSelection();
    }

    private List<Vector2> ShuffledSlots()
    {
        var n = _wheelLetters.Count;
        var rect = GetRect().rect;
        var slots = Slots(n, MathF.Min(rect.width, rect.height) / 2);
        // With one letter there is no other slot to swap with, and the swap further down would
        // index past the list.
        if (n <= 1)
        {
            return slots;
        }
        for (var k = 0; k < n * 10; k++)
        {
            var i = random.Next(n);
            var j = random.Next(n);
            (slots[i], slots[j]) = (slots[j], slots[i]);
        }
        // Random swaps may leave the first letter where it stands. If its slot is within 1 unit of
        // its present place, it trades with one of slots 1 to n - 1, so a shuffle moves at least
        // that letter.
        if (Vector2.Distance(slots[0], _wheelLetters[0].Rect.anchoredPosition) < 1)
        {
            var j = 1 + random.Next(n - 1);
            (slots[0], slots[j]) = (slots[j], slots[0]);
        }
        return slots;
    }

    /// <summary>
    /// Shared by Setup, which sets positions at once, and Shuffle, which glides. Calls made during
    /// a selection or a running glide are dropped, not queued.
    /// </summary>
    private void PlaceLetters(bool glide)
    {
        if (state == LetterWheelState.Selecting || isShuffling)
        {
            return;
        }
        var slots = ShuffledSlots();
        if (!glide)
        {
            for (var i = 0; i < _wheelLetters.Count; i++)
            {
                _wheelLetters[i].Rect.anchoredPosition = slots[i];
            }
            return;
        }
        StartCoroutine(Glide(slots));
    }

    private IEnumerator Glide(List<Vector2> slots)
    {
        isShuffling = true;
        for (var i = 0; i < _wheelLetters.Count; i++)
        {
            var rect = _wheelLetters[i].Rect;
            var x = UIAnimation.PositionX(rect, slots[i].X, GlideDuration);
            x.style = UIAnimationStyle.EaseOut;
            x.Play();
            var y = UIAnimation.PositionY(rect, slots[i].Y, GlideDuration);
            y.style = UIAnimationStyle.EaseOut;
            y.Play();
        }
        // The wait equals the length of the animations, so picking resumes as they end.
        yield return new WaitForSeconds(GlideDuration);
        isShuffling = false;
    }

    private void HandlePosition(Vector2 screenPoint)
    {
        if (isShuffling || !RectTransformUtility.ScreenPointToLocalPointInRectangle(GetRect(), screenPoint, _canvasCamera, out var local))
        {
            return;
        }
        // Stored before picking, because RedrawLine reads it for the loose end of the line.
        _finger = local;
        foreach (var letter in _wheelLetters)
        {
            // A letter is picked once per selection, and moving back over it does not release it.
            // The limit is inclusive: at 60, a finger exactly 60 away still picks.
            if (!_selection.Contains(letter) && Vector2.Distance(letter.Rect.anchoredPosition, local) <= selectThreshold)
            {
                Pick(letter);
            }
        }
        if (lineFollowsFinger)
        {
            RedrawLine(true);
        }
    }

    private void Pick(LetterUI letter)
    {
        // Added first, so that the line and the SpelledText sent to listeners include this letter.
        _selection.Add(letter);
        if (letter.text)
        {
            letter.text!.color = selectedTextColor;
        }
        letter.selectionImage?.gameObject.SetActive(true);
        RedrawLine(false);
        onSpellingChanged?.Invoke(SpelledText);
        if (SoundManager.TryGet(out var sound))
        {
            sound.Play("letter-selected");
        }
    }

    /// <summary>
    /// Undoes the look that Pick gave each letter. It does not raise onSpellingChanged.
    /// </summary>
    private void ClearSelection()
    {
        foreach (var letter in _selection)
        {
            if (letter.text)
            {
                letter.text!.color = normalTextColor;
            }
            letter.selectionImage?.gameObject.SetActive(false);
        }
        _selection.Clear();
        RedrawLine(false);
    }

    private void RedrawLine(bool withFinger)
    {
        if (!uiLine)
        {
            return;
        }
        var points = _selection.Select(l => l.Rect.anchoredPosition).ToList();
        // The finger is joined on if it is beyond the threshold from the last letter. At 60, a
        // finger 40 away leaves the line ending on the letter, while one 80 away adds a point. An
        // empty selection passes no points, which empties the line.
        if (withFinger && points.Count > 0 && Vector2.Distance(points[^1], _finger) > selectThreshold)
        {
            points.Add(_finger);
        }
        uiLine!.SetPoints(points);
    }
}
