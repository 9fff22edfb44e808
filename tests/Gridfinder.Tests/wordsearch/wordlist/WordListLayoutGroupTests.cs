using System.Numerics;
using Corvel.WordSearch;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.UI;

namespace Gridfinder.Tests.WordSearch.Words;

public sealed class WordListLayoutGroupTests
{
    // entry widths (all 40 high), spacing, rows -> group width, and each entry's (x, y) from the group's top-left
    public static TheoryData<float[], int, int, float, Vector2[]> Flows => new()
    {
        // Four equal entries in two rows: the target (4w + 3s) / 2 is reached after the second entry and its spacing.
        { [100, 100, 100, 100], 10, 2, 220f, [new(0, 0), new(110, 0), new(0, 50), new(110, 50)] },
        // A last row short of the target does not count towards the width.
        { [300, 100, 100], 0, 2, 300f, [new(0, 0), new(0, 40), new(100, 40)] },
        // The entry that crosses the target stays at the end of its row.
        { [100, 160, 60, 60], 0, 2, 260f, [new(0, 0), new(100, 0), new(0, 40), new(60, 40)] },
        { [80, 80, 80], 5, 1, 255f, [new(0, 0), new(85, 0), new(170, 0)] },
    };

    [Theory, MemberData(nameof(Flows))]
    public void Entries_flow_into_rows_of_about_equal_width(float[] widths, int spacing, int rows, float width, Vector2[] positions)
    {
        using var host = TestHost.Create(800, 600);
        var canvas = Ui.Canvas("Canvas");
        canvas.Get<CanvasScaler>().uiScaleMode = CanvasScaler.ScaleMode.ConstantPixelSize;
        var node = Ui.Node("List", canvas).Anchor(Pin.TopLeft, 600f, 300f);
        var group = node.Go.AddComponent<WordListLayoutGroup>();
        group.spacing = spacing;
        group.numberOfRows = rows;
        var entries = widths.Select((w, i) => Ui.Node($"Entry{i}", node).LayoutSize(preferredWidth: w, preferredHeight: 40f).Rect).ToList();
        host.Step(1);

        Assert.Equal(width, group.preferredWidth, 3);
        Assert.Equal(rows * 40f + spacing * (rows - 1), group.preferredHeight, 3);
        for (var i = 0; i < entries.Count; i++)
        {
            var rect = entries[i].rect;
            var topLeft = new Vector2(entries[i].anchoredPosition.X + rect.xMin, -(entries[i].anchoredPosition.Y + rect.yMax));
            Assert.Equal(positions[i], topLeft);
            Assert.Equal(widths[i], rect.width);
        }
    }
}
