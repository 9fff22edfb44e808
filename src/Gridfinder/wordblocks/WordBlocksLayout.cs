using Gridfinder.Engine.Core;

namespace Corvel.WordBlocks;

/// <summary>
/// Places the game screen's areas for the screen's shape: stacked in a column on a tall screen, the board beside the
/// word list on a wide one. Runs again whenever the screen changes size.
/// </summary>
public sealed class WordBlocksLayout : MonoBehaviour
{
    public RectTransform? header;
    public RectTransform? wordList;
    public RectTransform? bubble;
    public RectTransform? board;
    public RectTransform? bottomBar;
    public Action? onLayoutChanged;

    /// <summary>Width the bottom bar's buttons span; a narrower column scales them down to fit.</summary>
    public float bottomBarContentWidth = 760f;

    private System.Numerics.Vector2 _size;

    public bool IsWide { get; private set; }

    protected override void Update() => Apply();

    public void Apply()
    {
        var area = ((RectTransform)transform).rect;
        var size = new System.Numerics.Vector2(area.width, area.height);
        if (size == _size || size.X <= 0 || size.Y <= 0)
        {
            return;
        }
        _size = size;
        IsWide = size.X > size.Y;
        var w = size.X;
        var h = size.Y;
        if (IsWide)
        {
            // The board's panel reaches 24 units past its area, so the area keeps clear of the bottom edge and of the
            // column beside it; a column too narrow for the hint buttons shows them smaller rather than over the board.
            var split = w * 0.56f;
            Place(board, 48, 60, w - split + 60, 30);
            Place(header, split, h - 150, 40, 0);
            Place(wordList, split + 20, 340, 60, 170);
            Place(bubble, split, 230, 40, h - 340);
            PlaceScaled(bottomBar, split, 20, w - 40, 210, bottomBarContentWidth, w, h);
        }
        else
        {
            Place(header, 30, h - 170, 30, 0);
            Place(wordList, 50, h - 540, 50, 180);
            Place(bubble, 30, h - 650, 30, 540);
            Place(board, 40, 260, 40, 660);
            Place(bottomBar, 30, 0, 30, h - 250);
            if (bottomBar is not null)
            {
                bottomBar.localScale = System.Numerics.Vector3.One;
            }
        }
        onLayoutChanged?.Invoke();
    }

    // The box from x0 to x1, `height` tall above `bottom`, holds the bar scaled down until `contentWidth` fits its width.
    private static void PlaceScaled(RectTransform? rect, float x0, float bottom, float x1, float height, float contentWidth, float w, float h)
    {
        if (rect is null)
        {
            return;
        }
        var width = x1 - x0;
        var scale = Math.Clamp(width / Math.Max(1f, contentWidth), 0.4f, 1f);
        var cx = (x0 + x1) / 2f;
        var cy = bottom + height / 2f;
        var halfW = width / scale / 2f;
        var halfH = height / scale / 2f;
        rect.pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        Place(rect, cx - halfW, cy - halfH, w - (cx + halfW), h - (cy + halfH));
        rect.localScale = new System.Numerics.Vector3(scale, scale, 1f);
    }

    private static void Place(RectTransform? rect, float left, float bottom, float right, float top)
    {
        if (rect is null)
        {
            return;
        }
        rect.anchorMin = System.Numerics.Vector2.Zero;
        rect.anchorMax = System.Numerics.Vector2.One;
        rect.offsetMin = new System.Numerics.Vector2(left, bottom);
        rect.offsetMax = new System.Numerics.Vector2(-right, -top);
    }
}
