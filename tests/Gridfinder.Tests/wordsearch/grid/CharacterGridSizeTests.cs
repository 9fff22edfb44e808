/*
 * Checks the size of the cells for several windows and board shapes, and again after the grid area
 * changes size. The first test builds its own host, canvas and grid, because GridScene is fixed at
 * 800x800 and 5x5. Both tests step the host after a change before they read any positions or
 * sizes.
 */
using Corvel.WordSearch;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.UI;

namespace Gridfinder.Tests.WordSearch.Grid;

public sealed class CharacterGridSizeTests
{
    // window, board rows x columns -> smallest letter height in window pixels that still reads
    public static TheoryData<int, int, int, int, float> Windows => new()
    {
        { 540, 960, 15, 15, 16f },
        { 1280, 720, 15, 15, 16f },
        { 540, 960, 12, 8, 16f },
        { 1080, 1920, 5, 5, 30f },
        { 360, 640, 15, 15, 10f },
    };

    /// <summary>
    /// The grid area leaves a margin of 40 canvas units on each side. Rectangles are compared in
    /// window pixels, so the canvas scale is part of what is tested.
    /// </summary>
    [Theory, MemberData(nameof(Windows))]
    public void Cells_are_square_fill_the_grid_along_one_side_and_stay_inside_the_window(int width, int height, int rows, int cols, float minLetterPixels)
    {
        using var host = TestHost.Create(width, height);
        var canvas = Ui.Canvas("Canvas");
        var grid = CharacterGridKit.Build(Ui.Node("GridArea", canvas).Fill(40, 40, 40, 40));
        grid.Initialize();
        var board = new Board { rows = rows, cols = cols };
        for (var r = 0; r < rows; r++)
        {
            board.boardCharacters.Add(Enumerable.Repeat('W', cols).ToList());
        }
        grid.Setup(board);
        host.Step(1);

        var gridRect = ((Gridfinder.Engine.Core.RectTransform)grid.transform).WorldRect;
        var first = grid.CellAt(new CellPosition(0, 0))!.rectTransform!.WorldRect;
        var last = grid.CellAt(new CellPosition(rows - 1, cols - 1))!.rectTransform!.WorldRect;
        Assert.Equal(first.width, first.height, 2);
        // Square cells generally fill only the tighter side: 15x15 is limited by width in a
        // 540x960 window and by height in 1280x720. Neither side need be filled once the cell size
        // reaches maxCellSize.
        var fillsWidth = MathF.Abs(cols * first.width - gridRect.width) < 0.5f;
        var fillsHeight = MathF.Abs(rows * first.height - gridRect.height) < 0.5f;
        Assert.True(fillsWidth || fillsHeight || grid.CellSize == grid.maxCellSize, $"cell {first.width} px in grid {gridRect}");
        // Row 0 is at the top and y grows upwards, so the first cell is held against the left and
        // top edges and the last against the right and bottom. Those two corners bound the whole
        // board.
        Assert.True(first.xMin >= gridRect.xMin - 0.01f && first.yMax <= gridRect.yMax + 0.01f, $"{first} outside {gridRect}");
        Assert.True(last.xMax <= gridRect.xMax + 0.01f && last.yMin >= gridRect.yMin - 0.01f, $"{last} outside {gridRect}");
        Assert.True(gridRect.xMin >= 0 && gridRect.yMin >= 0 && gridRect.xMax <= width && gridRect.yMax <= height);

        var letter = grid.CellAt(new CellPosition(0, 0))!.characterText!;
        // The font size is in canvas units; multiplying by the overall scale gives the height in
        // window pixels that the minimum refers to.
        var letterPixels = letter.fontSize * letter.transform.lossyScale.Y;
        Assert.True(letterPixels >= minLetterPixels, $"letters {letterPixels} px high");
    }

    [Fact]
    public void Resizing_the_window_resizes_the_cells_and_moves_the_bars_with_them()
    {
        using var scene = new GridScene();
        // The bar must exist before the resize, since the test is about moving a bar already
        // drawn.
        scene.Drag((1, 1), (3, 3));
        var area = (Gridfinder.Engine.Core.RectTransform)scene.Grid.transform.parent!;
        area.sizeDelta = new(300, 300);
        scene.Host.Step(1);

        // With no padding, 300 units over 5 columns gives 60, down from 100.
        Assert.Equal(60f, scene.Grid.CellSize, 3);
        var centre = scene.Grid.CellAt(new CellPosition(2, 2))!.rectTransform!.anchoredPosition;
        // The bar for OWL is centred on its middle cell (2, 2), so it has to follow that cell to
        // its new place.
        Assert.Equal(centre, scene.Grid.FoundBarAt(0).rectTransform.anchoredPosition);
    }
}
