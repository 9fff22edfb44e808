/*
 * Checks the sizes and places that the horizontal, vertical and grid layout groups give their
 * children, and how a content size fitter and wrapped text feed into them. A typical test pins a
 * group of known size on a 600x400 scene, fills it through Children, steps the host once so that
 * layout runs, and compares rectangles from Placed. Those are measured from the group's top-left
 * corner with y down, so the expected numbers read in layout order and do not depend on where the
 * group sits.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Layout;

namespace Gridfinder.Engine.Tests.UI;

public sealed class LayoutGroupTests : IDisposable
{
    private readonly UiTestScene _scene = new(600, 400);

    public void Dispose() => _scene.Dispose();

    /// <summary>A child's rectangle measured from the group's top-left corner, y down: (x, top, width, height).</summary>
    private static Rect Placed(UiNode group, UiNode child)
    {
        // World rectangles have y up, so the distance from the top is the group's yMax minus the
        // child's yMax. Rounding to two decimals lets thirds such as 86.67 be compared exactly.
        var g = group.Rect.WorldRect;
        var c = child.Rect.WorldRect;
        return new Rect(MathF.Round(c.xMin - g.xMin, 2), MathF.Round(g.yMax - c.yMax, 2), MathF.Round(c.width, 2), MathF.Round(c.height, 2));
    }

    /// <summary>
    /// Each child has an own size of 40x40 that differs from its preferred size, so a result shows
    /// which of the two the group used. Children are returned in creation order, whatever order the
    /// group places them in.
    /// </summary>
    private UiNode[] Children(UiNode group, int count, float preferredWidth = 50, float preferredHeight = 20)
    {
        var result = new UiNode[count];
        for (var i = 0; i < count; i++)
        {
            result[i] = Ui.Node($"Child {i}", group).Size(40, 40).Image(Color.white)
                .LayoutSize(preferredWidth: preferredWidth, preferredHeight: preferredHeight);
        }
        return result;
    }

    // Three children of preferred 50x20 in a 300x100 row, padding 10 left/right and 5 top/bottom, spacing 10.
    public static TheoryData<string, Rect, Rect> RowCases => new()
    {
        { "packed top-left", new(10, 5, 50, 20), new(130, 5, 50, 20) },
        { "expand width", new(10, 5, 86.67f, 20), new(203.33f, 5, 86.67f, 20) },
        { "expand height", new(10, 5, 50, 90), new(130, 5, 50, 90) },
        { "middle centre", new(65, 40, 50, 20), new(185, 40, 50, 20) },
        { "lower right", new(120, 75, 50, 20), new(240, 75, 50, 20) },
        { "own sizes", new(10, 5, 40, 40), new(110, 5, 40, 40) },
        { "reversed", new(130, 5, 50, 20), new(10, 5, 50, 20) },
    };

    /// <summary>
    /// Padding leaves 280x90. Packed children take 3 * 50 + 2 * 10 = 170, so the last starts at 10
    /// + 2 * 60 = 130. Expanded ones get (280 - 20) / 3 = 86.67 each. Centring halves the spare 110
    /// and 70, giving 10 + 55 = 65 and 5 + 35 = 40; lower right adds them whole, giving 120 and 75.
    /// Uncontrolled children keep 40x40, so the last starts at 10 + 2 * 50 = 110.
    /// </summary>
    [Theory, MemberData(nameof(RowCases))]
    public void Horizontal_group_places_children_by_padding_spacing_alignment_and_expansion(string setup, Rect first, Rect last)
    {
        var group = Ui.Node("Row", _scene.Canvas).Anchor(Pin.TopLeft, 300, 100).With<HorizontalLayoutGroup>(g =>
        {
            g.padding = new RectOffset(10, 10, 5, 5);
            g.spacing = 10;
            g.childForceExpandWidth = setup == "expand width";
            g.childForceExpandHeight = setup == "expand height";
            g.childControlWidth = setup != "own sizes";
            g.childControlHeight = setup != "own sizes";
            g.reverseArrangement = setup == "reversed";
            g.childAlignment = setup switch
            {
                "middle centre" => TextAnchor.MiddleCenter,
                "lower right" => TextAnchor.LowerRight,
                _ => TextAnchor.UpperLeft,
            };
        });
        var children = Children(group, 3);
        _scene.Host.Step(1);
        Assert.Equal(first, Placed(group, children[0]));
        Assert.Equal(last, Placed(group, children[2]));
    }

    [Fact]
    public void A_row_too_short_for_its_preferred_sizes_shares_the_space_between_min_and_preferred()
    {
        var group = Ui.Node("Row", _scene.Canvas).Anchor(Pin.TopLeft, 120, 40).With<HorizontalLayoutGroup>(g =>
        {
            g.childForceExpandWidth = false;
        });
        var children = Children(group, 2, preferredWidth: 100);
        children[0].Get<LayoutElement>().minWidth = 20;
        children[1].Get<LayoutElement>().minWidth = 60;
        _scene.Host.Step(1);
        // Mins take 80 of 120; the other 40 is a third of the 120 between the mins and the preferred sizes.
        Assert.Equal(new Rect(0, 0, 46.67f, 40), Placed(group, children[0]));
        // Each child gains a third of its own gap: 20 + 80 / 3 = 46.67 and 60 + 40 / 3 = 73.33,
        // which together fill the 120.
        Assert.Equal(new Rect(46.67f, 0, 73.33f, 40), Placed(group, children[1]));
    }

    [Fact]
    public void A_child_larger_than_its_row_keeps_its_own_height_rather_than_failing()
    {
        // Padding leaves 30 - 10 = 20 of height for children of 40, so the spare space is
        // negative. The child must still start at the top padding of 5 and overflow downwards.
        var group = Ui.Node("Row", _scene.Canvas).Anchor(Pin.TopLeft, 300, 30).With<HorizontalLayoutGroup>(g =>
        {
            g.padding = new RectOffset(10, 10, 5, 5);
            g.childControlWidth = false;
            g.childControlHeight = false;
        });
        var children = Children(group, 2);
        _scene.Host.Step(1);
        Assert.Equal(new Rect(10, 5, 40, 40), Placed(group, children[0]));
    }

    [Fact]
    public void Vertical_group_shares_surplus_by_flexible_size_and_skips_ignored_and_inactive_children()
    {
        var group = Ui.Node("Column", _scene.Canvas).Anchor(Pin.TopLeft, 100, 200).With<VerticalLayoutGroup>(g =>
        {
            g.spacing = 10;
            g.childForceExpandHeight = false;
        });
        var c = Children(group, 4, preferredHeight: 30);
        c[0].Get<LayoutElement>().flexibleHeight = 1;
        c[1].Get<LayoutElement>().flexibleHeight = 3;
        // An ignored child gets no share and no spacing, and keeps its own 40x40.
        c[2].Get<LayoutElement>().ignoreLayout = true;
        c[3].Go.SetActive(false);
        _scene.Host.Step(1);
        // 200 - 30 - 30 - 10 = 130 spare, shared 1 : 3.
        Assert.Equal(new Rect(0, 0, 100, 62.5f), Placed(group, c[0]));
        // Flexible shares come on top of the preferred 30: 30 + 32.5 = 62.5 and 30 + 97.5 = 127.5.
        // The second child starts after the first and one spacing, at 72.5.
        Assert.Equal(new Rect(0, 72.5f, 100, 127.5f), Placed(group, c[1]));
        Assert.Equal(new Vector2(40, 40), c[2].Rect.rect.size);

        // Activation alone must bring the child back into the layout. Spare space falls to 200 - 3
        // * 30 - 2 * 10 = 90, shared 22.5 and 67.5; the new child has no flexible height, so it
        // stays at 30 and ends the column at 170.
        c[3].Go.SetActive(true);
        _scene.Host.Step(1);
        Assert.Equal(new Rect(0, 0, 100, 52.5f), Placed(group, c[0]));
        Assert.Equal(new Rect(0, 170, 100, 30), Placed(group, c[3]));
    }

    // Five 40x40 cells, spacing 10, two columns: where cell 0 and cell 4 land for each start corner.
    public static TheoryData<GridLayoutGroup.Corner, Vector2, Vector2> GridCases => new()
    {
        { GridLayoutGroup.Corner.UpperLeft, new(0, 0), new(0, 100) },
        { GridLayoutGroup.Corner.UpperRight, new(50, 0), new(50, 100) },
        { GridLayoutGroup.Corner.LowerLeft, new(0, 100), new(0, 0) },
        { GridLayoutGroup.Corner.LowerRight, new(50, 100), new(50, 0) },
    };

    /// <summary>
    /// The 90x140 group holds two columns and three rows exactly, so alignment plays no part. Cell
    /// 4 is the first of the third row: it shares cell 0's column and lies 2 * 50 = 100 away,
    /// downwards from an upper corner and upwards from a lower one.
    /// </summary>
    [Theory, MemberData(nameof(GridCases))]
    public void Grid_fills_rows_of_a_fixed_column_count_from_its_start_corner(GridLayoutGroup.Corner corner, Vector2 first, Vector2 last)
    {
        var group = Ui.Node("Grid", _scene.Canvas).Anchor(Pin.TopLeft, 90, 140).With<GridLayoutGroup>(g =>
        {
            g.cellSize = new Vector2(40, 40);
            g.spacing = new Vector2(10, 10);
            g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            g.constraintCount = 2;
            g.startCorner = corner;
        });
        var cells = Children(group, 5);
        _scene.Host.Step(1);
        Assert.Equal(new Rect(first.X, first.Y, 40, 40), Placed(group, cells[0]));
        Assert.Equal(new Rect(last.X, last.Y, 40, 40), Placed(group, cells[4]));
    }

    [Fact]
    public void Grid_centres_a_short_board_in_its_rectangle()
    {
        var group = Ui.Node("Grid", _scene.Canvas).Anchor(Pin.TopLeft, 300, 300).With<GridLayoutGroup>(g =>
        {
            g.cellSize = new Vector2(50, 50);
            g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            g.constraintCount = 3;
            g.childAlignment = TextAnchor.MiddleCenter;
        });
        // Nine cells make a 150x150 board, which leaves (300 - 150) / 2 = 75 on each side; the
        // last cell starts at 75 + 2 * 50 = 175. The cell size overrides both the own and the
        // preferred size of the children.
        var cells = Children(group, 9);
        _scene.Host.Step(1);
        Assert.Equal(new Rect(75, 75, 50, 50), Placed(group, cells[0]));
        Assert.Equal(new Rect(175, 175, 50, 50), Placed(group, cells[8]));
    }

    [Fact]
    public void Content_size_fitter_grows_a_list_with_its_rows_and_a_rebuild_can_be_forced_at_once()
    {
        var list = Ui.Node("List", _scene.Canvas).Anchor(Stretch.Top, 0).With<VerticalLayoutGroup>(g =>
        {
            g.padding = new RectOffset(0, 0, 5, 5);
            g.spacing = 10;
            g.childForceExpandHeight = false;
        }).With<ContentSizeFitter>(f => f.verticalFit = ContentSizeFitter.FitMode.PreferredSize);
        Children(list, 3);
        // No step has run yet, so the height read next comes from this call alone: 3 * 20 + 2 * 10
        // + 10 of padding = 90.
        LayoutRebuilder.ForceRebuildLayoutImmediate(list.Rect);
        Assert.Equal(90, list.Rect.rect.height, 3);

        // A fourth row adds 20 and one more spacing of 10. This time the ordinary step has to
        // notice the new child.
        Children(list, 1);
        _scene.Host.Step(1);
        Assert.Equal(120, list.Rect.rect.height, 3);
    }

    [Fact]
    public void A_wrapped_label_in_a_column_is_as_tall_as_its_lines_at_the_column_width()
    {
        var column = Ui.Node("Column", _scene.Canvas).Anchor(Pin.TopLeft, 600, 400).With<VerticalLayoutGroup>(g =>
        {
            g.childForceExpandHeight = false;
        });
        // At 600 wide the text fits on one line, so the first height serves as the unit for the
        // wrapped case. The bounds are loose because the exact line height depends on the font.
        var label = Ui.Node("Label", column).Label("one two three four five six seven eight nine ten", 20, alignment: TextAnchor.UpperLeft);
        _scene.Host.Step(1);
        var oneLine = label.Rect.rect.height;
        Assert.True(oneLine > 15 && oneLine < 40, $"one line is {oneLine}");

        // The anchors are pinned to one point, so sizeDelta is the size itself. The label's height
        // depends on its width, so the new width has to reach the text before its height is taken.
        column.Rect.sizeDelta = new Vector2(120, 400);
        _scene.Host.Step(1);
        var text = label.Get<Text>();
        Assert.Equal(text.layout.Lines.Length * oneLine, label.Rect.rect.height, 1);
        Assert.True(text.layout.Lines.Length >= 3, $"{text.layout.Lines.Length} lines");
    }
}
