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
        onLayoutChanged?.Invoke();
    }

    protected override void Landscape(Vector2 size)
    {
        var (w, h) = (size.X, size.Y);
        var split = w * 0.56f;
        PlaceInset(board, 40, 30, w - split + 20, 30);
        PlaceInset(header, split, h - 150, 40, 0);
        PlaceInset(wordList, split + 20, 340, 60, 170);
        PlaceInset(bubble, split, 230, 40, h - 340);
        PlaceInset(bottomBar, split, 0, 40, h - 230);
        onLayoutChanged?.Invoke();
    }
}
