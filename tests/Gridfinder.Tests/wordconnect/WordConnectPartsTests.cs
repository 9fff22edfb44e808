/*
 * Checks the small calculations behind the Word Connect screen: wheel positions, wheel scale, the
 * drawn line, cell size, bar fill and level ranges. Most are called directly with plain values;
 * only the line needs a running host. For the cell size, 5 rows in a height of 600 give (600 - 4 *
 * 10) / 5 = 112, less than the 242.5 that the width would allow. The bar fill goes from 0.095 at
 * no levels to 1, so 2 of 10 gives 0.095 + 0.905 * 0.2 = 0.276.
 */
using System.Numerics;
using Corvel.WordConnect;
using Gridfinder.Engine.Headless;

namespace Gridfinder.Tests.WordConnect;

public class WordConnectPartsTests
{
    [Fact]
    public void Five_wheel_slots_run_counter_clockwise_from_the_top_at_the_radius_and_one_letter_sits_at_the_top()
    {
        var slots = LetterWheel.Slots(5, 100);
        for (var i = 0; i < 5; i++)
        {
            // The angle is measured from the top, and the minus sign on the sine makes it turn
            // counter-clockwise. Slot 1 of 5 is at 72 degrees, about (-95.1, 30.9).
            var a = MathF.PI * 2 * i / 5;
            Assert.Equal(-MathF.Sin(a) * 100, slots[i].X, 3);
            Assert.Equal(MathF.Cos(a) * 100, slots[i].Y, 3);
        }
        Assert.Equal(new Vector2(0, 100), LetterWheel.Slots(1, 100)[0]);
    }

    // configured letter counts, letters of the level -> the count of the entry chosen (0: none)
    [Theory]
    [InlineData(new[] { 3, 5, 7 }, 5, 5)]
    [InlineData(new[] { 3, 5, 7 }, 6, 7)]
    [InlineData(new int[0], 4, 0)]
    public void A_wheel_without_a_scale_entry_for_its_letters_takes_the_last_one_or_none(int[] counts, int letters, int chosen)
    {
        var infos = counts.Select(c => new ScaleInfo { letterCount = c }).ToList();
        // No entry at all gives null, which is turned into 0 to match the last row. Six letters
        // match none of 3, 5 and 7 and get the entry for 7.
        Assert.Equal(chosen, LetterWheel.ChooseScaleInfo(infos, letters)?.letterCount ?? 0);
    }

    [Fact]
    public void A_line_drops_repeated_points_stays_straight_below_three_and_a_spline_passes_its_ends()
    {
        using var host = TestHost.Create();
        var line = new Gridfinder.Engine.Core.GameObject("line", typeof(Gridfinder.Engine.Core.RectTransform)).AddComponent<UILine>();
        line.cubicSpline = true;
        line.cubicSplinePoints = 2;
        line.SetPoints([new(0, 0), new(0, 0), new(10, 0)]);
        // Only two different points remain, so the line is left straight although the spline is
        // switched on.
        Assert.Equal([new Vector2(0, 0), new Vector2(10, 0)], line.points);

        line.SetPoints([new(0, 0), new(10, 10), new(20, 0)]);
        // The 2 set above is too few for a curve through three points and has been raised to 3.
        Assert.Equal(3, line.cubicSplinePoints);
        line.cubicSplinePoints = 9;
        line.SetPoints([new(0, 0), new(10, 10), new(20, 0)]);
        Assert.Equal(9, line.points.Count);
        Assert.Equal(new Vector2(0, 0), line.points[0]);
        Assert.Equal(20, line.points[^1].X, 3);
        Assert.Equal(0, line.points[^1].Y, 3);
        // Index 4 is the middle of the nine points, so it should lie close to the given point
        // (10,10).
        Assert.True(line.points[4].Y > 9, "the middle of the curve rises to the middle point");
    }

    // board width, height, rows, columns -> cell side, with spacing 10 and the cap 200
    [Theory]
    [InlineData(1000, 600, 5, 4, 112)]
    [InlineData(1000, 1000, 2, 2, 200)]
    [InlineData(300, 1000, 3, 3, 93.3333f)]
    public void A_cell_takes_the_tighter_of_the_two_bounds_under_the_cap(float width, float height, int rows, int cols, float side) =>
        Assert.Equal(side, WordBoardGrid.CellSizeFor(width, height, rows, cols, 10, 200), 3);

    // levels completed, levels in the category -> bar fill
    [Theory]
    [InlineData(2, 10, 0.276f)]
    [InlineData(3, 10, 0.3665f)]
    [InlineData(0, 10, 0.095f)]
    [InlineData(12, 10, 1f)]
    public void The_category_bar_starts_part_full_and_fills_with_the_levels(int completed, int total, float fill) =>
        Assert.Equal(fill, LevelCompletePopup.Progress(completed, total), 4);

    [Fact]
    public void A_category_row_names_its_level_numbers_or_says_it_has_none()
    {
        var category = new CategoryInfo { displayName = "Fern" };
        Assert.Equal("THERE ARE NO LEVELS IN THIS CATEGORY!", CategoryItemUI.LevelsText(category));
        // An unnamed category is placed in front, so that the numbers of Fern do not start at 1.
        var packs = new List<PackInfo> { new() { categoryInfos = [new CategoryInfo(), category] } };
        for (var i = 0; i < 20; i++)
        {
            packs[0].categoryInfos[0].levelFiles.Add(Corvel.TextResource.FromText($"a{i}", LevelFixtures.Level("CAT", 1, 3, ("CAT", 0, 0, false))));
            category.levelFiles.Add(Corvel.TextResource.FromText($"b{i}", LevelFixtures.Level("CAT", 1, 3, ("CAT", 0, 0, false))));
        }
        // The numbers shown in the row are given out here. The first category takes 1 to 20, which
        // leaves 21 to 40 for Fern.
        WordConnectLevels.NumberLevels(packs);
        Assert.Equal("Levels 21 - 40", CategoryItemUI.LevelsText(category));
    }
}
