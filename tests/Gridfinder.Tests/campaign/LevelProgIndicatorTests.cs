/*
 * Tests the strip of five level cells and the rule that decides which signs a level carries. The
 * constructor builds the indicator as the game page does and steps the host once, so its
 * components are awake before a test touches them. RefreshView shows a level at once with its
 * block, while AnimateToLevel moves on from the level shown before; both need host time before
 * scales and marker are final.
 */
using System.Globalization;
using Gridfinder.Art;
using Gridfinder.Campaign;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.UI;
using Gridfinder.Scenes;

namespace Gridfinder.Tests.Campaign;

public sealed class LevelProgIndicatorTests : IDisposable
{
    private readonly TestHost _host = TestHost.Create();
    private readonly LevelProgIndicatorController _indicator;

    public LevelProgIndicatorTests()
    {
        // Awake is held back until the whole indicator is built and wired, so no component wakes
        // up with half its references.
        using (EngineObject.DeferAwake())
        {
            _indicator = GamePageScene.Indicator(Ui.Canvas("Canvas"));
        }
        _host.Step(1);
    }

    public void Dispose() => _host.Dispose();

    // level -> first number of its block, index of the current cell
    public static TheoryData<int, int, int> Blocks => new()
    {
        { 1, 1, 0 },
        { 5, 1, 4 },
        { 6, 6, 0 },
        { 10, 6, 4 },
        { 13, 11, 2 },
    };

    /// <summary>
    /// A block starts at (level - 1) / 5 * 5 + 1 in whole numbers: level 13 gives 11, and its own
    /// cell is at index 2.
    /// </summary>
    [Theory, MemberData(nameof(Blocks))]
    public void A_level_shows_its_block_of_five_done_ones_filled_the_current_one_grown_and_every_fifth_a_boss(int level, int first, int current)
    {
        _indicator.RefreshView(level, Indicator.Boss);
        _host.Advance(0.7);

        for (var i = 0; i < 5; i++)
        {
            var cell = _indicator._cells[i];
            var number = first + i;
            Assert.Equal(number.ToString(CultureInfo.InvariantCulture), cell._text!.text);
            // Strictly below: the current level is not filled yet, only grown.
            Assert.Equal(number < level ? Palette.Success : Palette.Panel, cell._background!.color);
            Assert.Equal(i == current ? cell._currentLevelScale : 1f, cell.transform.localScale.X);
            Assert.Equal(number % 5 == 0, cell._indicatorsParent!.activeSelf);
        }
        Assert.Equal(_indicator._cells[current].transform.localPosition.X, _indicator._selector!.localPosition.X);
        Assert.Equal(1f, _indicator._selector.localScale.X, 3);
    }

    [Fact]
    public void Moving_past_a_boss_level_starts_the_next_block_and_slides_the_marker_back_to_its_first_cell()
    {
        _indicator.RefreshView(5, Indicator.Boss);
        _host.Advance(0.7);

        // The numbers change to the new block immediately, before any time passes; only the marker
        // and the scales are animated.
        _indicator.AnimateToLevel(6, Indicator.Boss);
        Assert.Equal("6", _indicator._cells[0]._text!.text);
        Assert.Equal("10", _indicator._cells[4]._text!.text);
        _host.Advance(0.4);
        Assert.Equal(_indicator._cells[0].transform.localPosition.X, _indicator._selector!.localPosition.X, 3);
        Assert.Equal(_indicator._cells[0]._currentLevelScale, _indicator._cells[0].transform.localScale.X, 3);
        // The boss cell that was current must shrink back, or two cells would look current.
        Assert.Equal(1f, _indicator._cells[4].transform.localScale.X, 3);
    }

    // level, interval, id -> sprites returned (null = a rule whose sprite is missing)
    public static TheoryData<int, int, string, int, bool> Rules => new()
    {
        { 10, 5, "boss", 1, true },
        { 7, 5, "boss", 0, false },
        { 7, -1, "boss", 1, true },
        { 0, 0, "boss", 1, true },
        { 5, 0, "boss", 0, false },
        { 10, 5, "chest", 1, false },
    };

    /// <summary>
    /// Interval -1 matches whatever the level, so 7 passes. Interval 0 must not divide by zero:
    /// level 0 matches it and level 5 does not.
    /// </summary>
    [Theory, MemberData(nameof(Rules))]
    public void Indicators_match_multiples_of_their_interval_and_a_missing_sprite_leaves_an_empty_slot(
        int level, int interval, string id, int count, bool hasSprite)
    {
        var sprites = _indicator.GetIndicators(level, [new Indicator(id, interval)]);
        Assert.Equal(count, sprites.Count);
        if (count > 0)
        {
            // A matching rule without a sprite still adds a null entry, so the count stays 1 and
            // the slot is kept.
            Assert.Equal(hasSprite, sprites[0] is not null);
        }
        // A null rule list gives an empty result, not an exception.
        Assert.Empty(_indicator.GetIndicators(level, null));
    }
}
