using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.UI;

namespace Corvel.WordSearch;

/// <summary>
/// The colour-blind cue on a found-word mark (a bar on the grid, a pill in the word list): each colour of the safe set
/// has its own shape, round, rimmed or square-ended, so neighbouring words differ in more than colour.
/// </summary>
public sealed class FoundWordCue : MonoBehaviour
{
    public enum Shape
    {
        Round,
        Rimmed,
        Square,
    }

    public static readonly Color RimColor = Color.white.WithAlpha(0.9f);

    private Sprite? _round;
    private Image? _rim;

    public Shape Current { get; private set; }

    /// <summary>The shape that goes with a bar colour: by its place in the colour-blind-safe set, round for any other.</summary>
    public static Shape ShapeOf(Color color)
    {
        var bars = Palette.ColorBlindBars;
        for (var i = 0; i < bars.Count; i++)
        {
            if (bars[i] == color)
            {
                return (Shape)(i % 3);
            }
        }
        return Shape.Round;
    }

    /// <summary>Gives <paramref name="mark"/> the shape of its colour when <paramref name="enabled"/>, else its own round look.</summary>
    public static void Apply(Image mark, bool enabled)
    {
        ArgumentNullException.ThrowIfNull(mark);
        var cue = mark.GetComponent<FoundWordCue>();
        if (cue is null)
        {
            if (!enabled)
            {
                return;
            }
            cue = mark.gameObject.AddComponent<FoundWordCue>();
            cue._round = mark.sprite;
        }
        cue.Show(mark, enabled ? ShapeOf(mark.color) : Shape.Round);
    }

    private void Show(Image mark, Shape shape)
    {
        Current = shape;
        mark.sprite = shape == Shape.Square ? Sprites.BarSquare : _round;
        if (shape == Shape.Rimmed && _rim is null)
        {
            var go = new GameObject("cue_rim", typeof(RectTransform));
            go.transform.SetParent(transform, false);
            ((RectTransform)go.transform).Stretch();
            _rim = go.AddComponent<Image>();
            _rim.sprite = Sprites.PillOutline;
            _rim.type = Image.Type.Sliced;
            _rim.color = RimColor;
            _rim.raycastTarget = false;
        }
        _rim?.gameObject.SetActive(shape == Shape.Rimmed);
    }
}
