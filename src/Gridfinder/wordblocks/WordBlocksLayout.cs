using System.Numerics;
using Gridfinder.Engine.Core;

namespace Corvel.WordBlocks;

/// <summary>
/// Places the game screen's areas for the screen's shape: stacked in a column on a tall screen, the board beside the
/// word list on a wide one. Runs again whenever the screen changes size.
/// </summary>
public sealed class WordBlocksLayout : OrientationLayout
{
    public RectTransform? header;
    public RectTransform? wordList;
    public RectTransform? bubble;
    public RectTransform? board;
    public RectTransform? bottomBar;
    public Action? onLayoutChanged;

    /// <summary>Width the bottom bar's buttons span; a narrower column scales them down to fit.</summary>
    public float bottomBarContentWidth = 760f;

    private Vector2 _size;

    // Checked every frame as well: the screen is laid out by its parent's transitions, which do not always report a change.
    protected override void Update() => Apply();

    protected override bool Accepts(ref Vector2 size)
    {
        if (size == _size || size.X <= 0 || size.Y <= 0)
        {
            return false;
        }
        _size = size;
        return true;
    }

    protected override void Portrait(Vector2 size)
    {
        var h = size.Y;
        PlaceInset(header, 30, h - 170, 30, 0);
        PlaceInset(wordList, 50, h - 540, 50, 180);
        PlaceInset(bubble, 30, h - 650, 30, 540);
        PlaceInset(board, 40, 260, 40, 660);
        PlaceInset(bottomBar, 30, 0, 30, h - 250);
        if (bottomBar is not null)
        {
            bottomBar.localScale = Vector3.One;
        }
        onLayoutChanged?.Invoke();
    }

    protected override void Landscape(Vector2 size)
    {
        var (w, h) = (size.X, size.Y);
        // The board's panel reaches 24 units past its area, so the area keeps clear of the bottom edge and of the
        // column beside it; a column too narrow for the hint buttons shows them smaller rather than over the board.
        var split = w * 0.56f;
        PlaceInset(board, 48, 60, w - split + 60, 30);
        PlaceInset(header, split, h - 150, 40, 0);
        PlaceInset(wordList, split + 20, 340, 60, 170);
        PlaceInset(bubble, split, 230, 40, h - 340);
        PlaceScaled(bottomBar, split, 20, w - 40, 210, size);
        onLayoutChanged?.Invoke();
    }

    // The box from x0 to x1, `height` tall above `bottom`, holds the bar scaled down until its content width fits.
    private void PlaceScaled(RectTransform? rect, float x0, float bottom, float x1, float height, Vector2 size)
    {
        if (rect is null)
        {
            return;
        }
        var width = x1 - x0;
        var scale = Math.Clamp(width / Math.Max(1f, bottomBarContentWidth), 0.4f, 1f);
        var cx = (x0 + x1) / 2f;
        var cy = bottom + height / 2f;
        var halfW = width / scale / 2f;
        var halfH = height / scale / 2f;
        rect.pivot = new Vector2(0.5f, 0.5f);
        PlaceInset(rect, cx - halfW, cy - halfH, size.X - (cx + halfW), size.Y - (cy + halfH));
        rect.localScale = new Vector3(scale, scale, 1f);
    }
}
