/*
 * Checks where the Anchor and Fill helpers put a node inside a 400x300 canvas. The table pairs a
 * preset's description with its expected rectangle, and the theory turns that description back
 * into the matching call, steps the host once and compares the world rectangle. The strings are
 * therefore keys shared by the table and the switch.
 */
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Gridfinder.Engine.Tests.UI;

public sealed class AnchorPresetTests
{
    // In a 400x300 canvas (y up): preset, size, offset -> world rectangle
    public static TheoryData<string, Rect> Presets => new()
    {
        { "pin top-left 100x50 at (10,-20)", new(10, 230, 100, 50) },
        { "pin bottom-right 100x50 at (-10,20)", new(290, 20, 100, 50) },
        { "pin center 100x50 at (0,0)", new(150, 125, 100, 50) },
        { "stretch top 60 inset 10", new(0, 230, 400, 60) },
        { "stretch bottom 60 inset 10", new(0, 10, 400, 60) },
        { "stretch left 80 inset 5", new(5, 0, 80, 300) },
        { "stretch right 80 inset 5", new(315, 0, 80, 300) },
        { "fill 10 20 30 40", new(10, 20, 360, 240) },
    };

    [Theory, MemberData(nameof(Presets))]
    public void Presets_place_the_node_in_its_parent(string preset, Rect expected)
    {
        using var scene = new UiTestScene(400, 300);
        var node = Ui.Node("Node", scene.Canvas);
        // Fill takes its margins as left, bottom, right, top: 400 - 10 - 30 = 360 wide and 300 -
        // 20 - 40 = 240 high. It is the default arm, so a description with no arm of its own also
        // ends up here.
        _ = preset switch
        {
            "pin top-left 100x50 at (10,-20)" => node.Anchor(Pin.TopLeft, 100, 50, 10, -20),
            "pin bottom-right 100x50 at (-10,20)" => node.Anchor(Pin.BottomRight, 100, 50, -10, 20),
            "pin center 100x50 at (0,0)" => node.Anchor(Pin.Center, 100, 50),
            "stretch top 60 inset 10" => node.Anchor(Stretch.Top, 60, 10),
            "stretch bottom 60 inset 10" => node.Anchor(Stretch.Bottom, 60, 10),
            "stretch left 80 inset 5" => node.Anchor(Stretch.Left, 80, 5),
            "stretch right 80 inset 5" => node.Anchor(Stretch.Right, 80, 5),
            _ => node.Fill(10, 20, 30, 40),
        };
        scene.Host.Step(1);
        Assert.Equal(expected, node.Rect.WorldRect);
    }
}
