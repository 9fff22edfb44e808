using System.Numerics;
using Corvel;
using Gridfinder.App;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Layout;

namespace Gridfinder.Campaign;

/// <summary>
/// Places the game page's parts for the window's shape: stacked when tall (bar, indicator, bubble, board, words), and
/// when wide the board on the left with the indicator, bubble and words beside it.
/// </summary>
/// <remarks>
/// Sizes are in canvas units from this object's own rectangle, and the board area is kept square so a 15x15 board gets
/// the largest cells the window allows. It re-arranges whenever the rectangle changes size.
/// </remarks>
public sealed class GamePageLayout : OrientationLayout
{
    public const float TopBarHeight = 190f;
    public const float IndicatorHeight = 130f;
    public const float BubbleHeight = 110f;
    public const float Margin = 30f;

    public RectTransform? topBar;
    public RectTransform? indicator;
    public RectTransform? bubbleArea;
    public RectTransform? gridArea;
    public RectTransform? listArea;
    public RectTransform? buttons;
    /// <summary>Everything above the banner, for the end screen's content.</summary>
    public RectTransform? aboveBanner;

    /// <summary>The letter grid; a board whose cells reach their largest size gives its spare height back to the page.</summary>
    public Corvel.WordSearch.CharacterGrid? grid;

    private (int Rows, int Cols) _shape;

    /// <summary>Canvas units kept free at the bottom for the banner advertisement.</summary>
    public float BannerSpace { get; private set; }

    protected override void OnEnable()
    {
        if (Provider.GetAds() is { } ads)
        {
            ads.BannerSizeChanged += OnBannerSizeChanged;
        }
    }

    protected override void OnDisable()
    {
        if (Provider.GetAds() is { } ads)
        {
            ads.BannerSizeChanged -= OnBannerSizeChanged;
        }
    }

    private void OnBannerSizeChanged(AdMobController ads, (float width, float height) size) => Apply();

    // The banner reports its height in window pixels; the canvas scale turns that into layout units.
    private float BannerUnits()
    {
        var pixels = Provider.GetAds()?.bannerSize.height ?? 0f;
        var scale = GetComponentInParent<Canvas>()?.scaleFactor ?? 1f;
        return pixels > 0 && scale > 0 ? pixels / scale + 12f : 0f;
    }

    // A new board of another shape comes after the page was laid out; the page follows it.
    protected override void LateUpdate()
    {
        if (BoardShape() != _shape)
        {
            Apply();
        }
    }

    private (int Rows, int Cols) BoardShape() => grid?.Board is { } b ? (b.rows, b.cols) : (0, 0);

    // The height a square board area of side `side` needs: the rows at the cell size the grid will choose, plus the
    // grid's inset. Cells stop growing at the grid's largest size, so a small board needs less than the square.
    private float BoardHeightFor(float side)
    {
        if (grid is null || _shape.Rows <= 0 || _shape.Cols <= 0)
        {
            return side;
        }
        var inset = ((RectTransform)grid.transform).offsetMin.X;
        var inner = side - 2f * inset;
        var cell = MathF.Min(MathF.Min(inner / _shape.Cols, inner / _shape.Rows), grid.maxCellSize);
        return MathF.Min(side, _shape.Rows * cell + 2f * inset);
    }

    protected override float LandscapeAspect => 1.05f;

    protected override bool Accepts(ref Vector2 size)
    {
        _shape = BoardShape();
        BannerSpace = BannerUnits();
        size.Y -= BannerSpace;
        if (size.X <= 0 || size.Y <= 0)
        {
            return false;
        }
        PlaceFromTop(topBar, 0, 0, size.X, TopBarHeight);
        PlaceFromTop(aboveBanner, 0, 0, size.X, size.Y);
        return true;
    }

    protected override void Landscape(Vector2 size)
    {
        const float top = TopBarHeight;
        var board = MathF.Min(size.Y - top - Margin, size.X * 0.55f);
        var left = MathF.Max(Margin, (size.X * 0.55f - board) / 2f);
        PlaceFromTop(gridArea, left, top, board, board);
        var columnLeft = left + board + Margin * 2f;
        var columnWidth = size.X - columnLeft - Margin * 2f;
        PlaceFromTop(indicator, columnLeft, top, columnWidth, IndicatorHeight);
        PlaceFromTop(bubbleArea, columnLeft, top + IndicatorHeight, columnWidth, BubbleHeight);
        var listTop = top + IndicatorHeight + BubbleHeight + Margin;
        var listHeight = size.Y - listTop - Margin - 170f;
        PlaceFromTop(listArea, columnLeft, listTop, columnWidth, listHeight);
        PlaceFromTop(buttons, columnLeft, size.Y - 170f, columnWidth, 150f);
        RelayoutLists();
    }

    protected override void Portrait(Vector2 size)
    {
        const float top = TopBarHeight;
        // The indicator keeps its row on every level and the bubble has its own, so neither covers the other and
        // the header never changes height. A board shorter than its square shares the spare height out: a third
        // above the indicator, a third between board and words, a third below.
        const float listHeight = 300f;
        const float buttonsHeight = 140f;
        var room = size.Y - top - IndicatorHeight - BubbleHeight - listHeight - buttonsHeight - Margin * 2f;
        var board = MathF.Min(size.X - Margin * 2f, room);
        var boardHeight = BoardHeightFor(board);
        var spare = (board - boardHeight) / 3f;
        var y = top + spare;
        PlaceFromTop(indicator, 0, y, size.X, IndicatorHeight);
        PlaceFromTop(bubbleArea, 0, y + IndicatorHeight, size.X, BubbleHeight);
        var boardTop = y + IndicatorHeight + BubbleHeight;
        PlaceFromTop(gridArea, (size.X - board) / 2f, boardTop, board, boardHeight);
        var listTop = boardTop + boardHeight + Margin + spare;
        PlaceFromTop(listArea, Margin, listTop, size.X - Margin * 2f, listHeight);
        PlaceFromTop(buttons, Margin, listTop + listHeight, size.X - Margin * 2f, buttonsHeight);
        RelayoutLists();
    }

    // The word list's rows are laid out by layout groups; a new shape must reach them now, not at the next found word.
    private static void RelayoutLists() => LayoutRebuilder.MarkLayoutForRebuild();
}
