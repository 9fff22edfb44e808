/*
 * Checks the layout arithmetic of RectTransform by giving a child object anchors, pivot, size and
 * offsets and comparing its local rect, world rect and corners with numbers worked out by hand.
 * Parent supplies the outer rectangle; in the 200x100 case its edges lie at x = -100 and 100 and y
 * = -50 and 50. No loop is stepped: results are read straight after the properties are set.
 */
using System.Numerics;
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.Tests.Core;

public sealed class RectTransformTests
{
    private static RectTransform Parent(float w, float h)
    {
        // Naming RectTransform in the constructor makes it the object's transform; with a plain
        // Transform the cast would give null and the next line would throw.
        var p = new GameObject("Parent", typeof(RectTransform)).transform as RectTransform;
        p!.sizeDelta = new Vector2(w, h);
        return p;
    }

    // anchorMin, anchorMax, sizeDelta -> rect, in a 200x100 parent with a centred pivot
    public static TheoryData<Vector2, Vector2, Vector2, Rect> Anchoring => new()
    {
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(50, 20), new(-25, -10, 50, 20) },
        { new(0, 0), new(1, 1), new(-20, -20), new(-90, -40, 180, 80) },
        { new(0, 1), new(1, 1), new(0, 30), new(-100, -15, 200, 30) },
    };

    /// <summary>
    /// Size is the anchor span times the parent's size, plus sizeDelta. In the second row that is
    /// 200 - 20 by 100 - 20, so 180x80, and the centred pivot puts the rect's corner at (-90, -40).
    /// </summary>
    [Theory, MemberData(nameof(Anchoring))]
    public void Rect_follows_anchors_and_size_delta(Vector2 min, Vector2 max, Vector2 size, Rect expected)
    {
        var parent = Parent(200, 100);
        var child = (RectTransform)new GameObject("Child", typeof(RectTransform)).transform;
        child.SetParent(parent, false);
        child.anchorMin = min;
        child.anchorMax = max;
        child.sizeDelta = size;
        Assert.Equal(expected, child.rect);
    }

    // anchor (both), pivot, anchoredPosition -> world centre of the child (parent 200x100 centred at the origin)
    public static TheoryData<Vector2, Vector2, Vector2, Vector2> Placement => new()
    {
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(0, 0) },
        { new(0, 0), new(0, 0), new(0, 0), new(-75, -40) },
        { new(1, 1), new(1, 1), new(-10, -5), new(65, 35) },
    };

    /// <summary>
    /// In the second row the anchor is the parent's corner (-100, -50) and the pivot is the child's
    /// own corner, so the centre lies half of 50x20 further in, at (-75, -40). In the third, (100,
    /// 50) moves by (-10, -5) and then back by (25, 10) to (65, 35).
    /// </summary>
    [Theory, MemberData(nameof(Placement))]
    public void Anchors_and_pivot_place_the_child_inside_the_parent(Vector2 anchor, Vector2 pivot, Vector2 anchored, Vector2 center)
    {
        var parent = Parent(200, 100);
        var child = (RectTransform)new GameObject("Child", typeof(RectTransform)).transform;
        child.SetParent(parent, false);
        child.anchorMin = anchor;
        child.anchorMax = anchor;
        child.pivot = pivot;
        child.sizeDelta = new Vector2(50, 20);
        child.anchoredPosition = anchored;
        Assert.Equal(center, child.WorldRect.center);
    }

    [Fact]
    public void Offsets_move_the_edges_and_resizing_the_parent_moves_stretched_children()
    {
        var parent = Parent(200, 100);
        var child = (RectTransform)new GameObject("Child", typeof(RectTransform)).transform;
        child.SetParent(parent, false);
        // Right and top are insets, hence the negative offsetMax. The edges become -100 + 10, -50
        // + 20, 100 - 30 and 50 - 40.
        child.Stretch(left: 10, bottom: 20, right: 30, top: 40);
        Assert.Equal(new Vector2(10, 20), child.offsetMin);
        Assert.Equal(new Vector2(-30, -40), child.offsetMax);
        Assert.Equal(Rect.MinMax(-90, -30, 70, 10), child.WorldRect);

        parent.sizeDelta = new Vector2(400, 100);
        // The offsets are kept when the parent grows, so the width follows without another Stretch
        // call: 400 - 10 - 30 = 360.
        Assert.Equal(360, child.rect.width);
    }

    [Fact]
    public void World_corners_follow_scale_and_rotation_of_the_parent()
    {
        var parent = Parent(100, 100);
        parent.localScale = new Vector3(2, 2, 1);
        parent.localEulerAngles = new Vector3(0, 0, 90);
        var child = (RectTransform)new GameObject("Child", typeof(RectTransform)).transform;
        child.SetParent(parent, false);
        child.sizeDelta = new Vector2(10, 10);
        child.anchoredPosition = new Vector2(10, 0);
        Span<Vector3> corners = stackalloc Vector3[4];
        // Corners 0 and 2 are diagonal opposites, so their midpoint is the centre whatever the
        // rotation.
        child.GetWorldCorners(corners);
        // A quarter turn maps +x to +y; the child's centre at (10, 0) lands at (0, 20).
        var cx = (corners[0].X + corners[2].X) / 2;
        var cy = (corners[0].Y + corners[2].Y) / 2;
        // Compared to three decimals, because the sine and cosine of the turn leave small rounding
        // errors.
        Assert.Equal(0, cx, 3);
        Assert.Equal(20, cy, 3);
    }
}
