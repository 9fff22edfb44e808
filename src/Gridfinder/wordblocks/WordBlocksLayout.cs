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
            var split = w * 0.56f;
            Place(board, 40, 30, w - split + 20, 30);
            Place(header, split, h - 150, 40, 0);
            Place(wordList, split + 20, 340, 60, 170);
            Place(bubble, split, 230, 40, h - 340);
            Place(bottomBar, split, 0, 40, h - 230);
        }
        else
        {
            Place(header, 30, h - 170, 30, 0);
            Place(wordList, 50, h - 540, 50, 180);
            Place(bubble, 30, h - 650, 30, 540);
            Place(board, 40, 260, 40, 660);
            Place(bottomBar, 30, 0, 30, h - 250);
        }
        onLayoutChanged?.Invoke();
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
