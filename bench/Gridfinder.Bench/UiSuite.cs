/*
 * Measures frames of a synthetic interface at rest and under drag and scroll, then of the gallery
 * scene at rest. BuildScene creates the whole tree in code and hands back the ScrollRect that the
 * busy pass moves, along with the element counts for the printed summary. Measure passes each
 * frame action to FrameMeasure with a fixed warm-up. The idle pass has to come before the pointer
 * goes down, since both passes share one host and its state. The gallery gets a host of its own,
 * created after the first is disposed.
 */
using System.Globalization;
using System.Numerics;
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.EventSystems;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Layout;
using Gridfinder.Scenes;

namespace Gridfinder.Bench;

/// <summary>
/// Headless frames of an interface of about 1,500 elements (a 15x15 letter grid, a word list and a 100-row scroll view):
/// pointer events, layout and draw-list building, idle and busy, plus the gallery scene.
/// </summary>
public sealed class UiSuite : IBenchSuite
{
    public string Name => "ui";
    public string Description => "headless frames of a 1,500-element interface (grid, word list, 100-row scroll view): us and bytes per frame";

    /// <summary>
    /// Gives the board a receiver for drag events. Each handler is a single increment, so the busy
    /// figures reflect the delivery of events more than the handling of them.
    /// </summary>
    private sealed class DragCounter : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public int drags;

        public void OnBeginDrag(PointerEventData eventData) => drags++;
        public void OnDrag(PointerEventData eventData) => drags++;
        public void OnEndDrag(PointerEventData eventData) => drags++;
    }

    public int Run(string[] args)
    {
        var frames = 2000;
        for (var i = 0; i < args.Length - 1; i++)
        {
            if (args[i] == "--frames")
            {
                frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            }
        }
        using (var host = TestHost.Create(540, 960))
        {
            var scroll = BuildScene(out var elements, out var labels);
            // The new tree settles before its quads are counted and before Measure adds its own
            // warm-up.
            host.Step(120);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"ui: {elements} interface elements, {labels} text labels, {host.LastDrawList.Count} quads drawn at 540x960"));

            Measure("idle", frames, host, _ => host.Step(1));

            // Busy: the pointer drags across the grid while the list scrolls, so hits, drag events, scroll positions,
            // layout checks and the drawing all change every frame.
            host.Pointer.Down(new Vector2(60, 600));
            // The index restarts at 0 after the warm-up, so the measured path begins at the same
            // point each time. The scroll position stays within 0 to 1, and the pointer within x
            // 60 to 260 and y 500 to 700. At i = 0 the scroll is 0.5 and the pointer is at (160,
            // 700).
            Measure("busy", frames, host, i =>
            {
                var t = i / 120f;
                scroll.verticalNormalizedPosition = 0.5f + 0.5f * MathF.Sin(t);
                host.Pointer.Move(new Vector2(60 + 200 * (0.5f + 0.5f * MathF.Sin(t * 3)), 600 + 100 * MathF.Cos(t * 2)));
            });
            // Releases the pointer while its host is still alive.
            host.Pointer.Up();
        }

        using (var host = TestHost.Create(540, 960))
        {
            // Registration comes before the load, which asks for the scene by name.
            GameScenes.RegisterAll();
            host.LoadScene("UIGallery");
            host.Step(120);
            Measure("gallery", frames, host, _ => host.Step(1));
        }
        return 0;
    }

    /// <summary>
    /// The label is padded to eight characters so that the figures of the three passes line up.
    /// </summary>
    private static void Measure(string what, int frames, TestHost host, Action<int> frame) =>
        FrameMeasure.Run($"ui {what,-8}", 120, frames, host, frame);

    /// <summary>
    /// Builds parents before children, from the background and header through the letter board and
    /// word list to the scrolling rows. The two counts are taken last, once the tree is complete.
    /// </summary>
    private static ScrollRect BuildScene(out int elements, out int labels)
    {
        // The scope lasts until the method returns, so it spans the creation of the whole tree and
        // the counting.
        using var _ = EngineObject.DeferAwake();
        var canvas = Ui.Canvas("Canvas", match: 0.5f);
        Ui.Node("Background", canvas).Fill().With<Image>(i => i.sprite = Sprites.Background);
        var header = Ui.Node("Header", canvas).Anchor(Stretch.Top, 160).With<Image>(i =>
        {
            i.sprite = Sprites.Panel;
            i.type = Image.Type.Sliced;
            i.color = Palette.Panel;
        });
        Ui.Node("Title", header).Fill(40, 0, 40, 0).Label("Animals", TypeScale.Heading, Palette.TextDark, TextAnchor.MiddleLeft);

        var board = Ui.Node("Board", canvas).Anchor(Pin.Top, 1020, 1020, 0, -190).With<Image>(i =>
        {
            i.sprite = Sprites.Panel;
            i.type = Image.Type.Sliced;
            i.color = Palette.GridBoard;
        }).With<DragCounter>();
        // Insets of 15 leave 990 of the board's 1020 units, exactly 15 columns of 66. Changing the
        // cell size, the insets or the column count means changing the others.
        var cells = Ui.Node("Cells", board).Fill(15, 15, 15, 15).With<GridLayoutGroup>(g =>
        {
            g.cellSize = new Vector2(66, 66);
            g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            g.constraintCount = 15;
            g.childAlignment = TextAnchor.MiddleCenter;
        });
        for (var i = 0; i < 225; i++)
        {
            var cell = Ui.Node($"Cell {i}", cells).With<Image>(img =>
            {
                img.sprite = Sprites.Tile;
                img.type = Image.Type.Sliced;
                img.color = Palette.Tile;
            });
            // The remainder is taken before 'A' is added: i = 4 gives 28 % 26 = 2, so 'C'. As 7
            // and 26 share no factor, all 26 letters appear before one repeats.
            Ui.Node("Letter", cell).Fill().Label(((char)('A' + i * 7 % 26)).ToString(), 44, Palette.TileLetter);
        }

        // Five columns take 5 * 190 + 4 * 8 = 982 of 1020 units, and the five rows of 25 words
        // take 5 * 52 + 4 * 8 = 292 of 300.
        var words = Ui.Node("Words", canvas).Anchor(Pin.Top, 1020, 300, 0, -1230).With<GridLayoutGroup>(g =>
        {
            g.cellSize = new Vector2(190, 52);
            g.spacing = new Vector2(8, 8);
            g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            g.constraintCount = 5;
        });
        for (var i = 0; i < 25; i++)
        {
            var word = Ui.Node($"Word {i}", words).With<Image>(img =>
            {
                img.sprite = Sprites.Pill;
                img.type = Image.Type.Sliced;
                img.color = Palette.PanelInset;
            });
            Ui.Node("Label", word).Fill().Label($"WORD{i}", 30, Palette.TextDark);
        }

        var view = Ui.Node("View", canvas).Anchor(Stretch.Bottom, 360, 20).With<Image>(i => i.color = Palette.PanelInset).With<RectMask2D>();
        // The content starts with no height and the fitter sizes it from its rows: 100 * 80 + 99 *
        // 8 = 8,792 units, far more than the 360 of the view, so there is a long way to scroll.
        var content = Ui.Node("Content", view).Anchor(Stretch.Top, 0).With<VerticalLayoutGroup>(v =>
        {
            v.spacing = 8;
            v.childForceExpandHeight = false;
        }).With<ContentSizeFitter>(f => f.verticalFit = ContentSizeFitter.FitMode.PreferredSize);
        // A row makes ten image nodes, itself included. The 100 rows thus supply about 1,000 of
        // the elements, next to 450 from the letter cells and 50 from the word list.
        for (var i = 0; i < 100; i++)
        {
            var row = Ui.Node($"Row {i}", content).LayoutSize(preferredHeight: 80).With<Image>(img =>
            {
                img.sprite = Sprites.TileRaised;
                img.type = Image.Type.Sliced;
                img.color = Palette.Tile;
            }).With<Button>();
            var badge = Ui.Node("Badge", row).Anchor(Pin.Left, 60, 60, 10, 0).With<Image>(img => img.sprite = Sprites.Circle);
            // Negative insets push the ring 4 units past each edge of the badge.
            Ui.Node("Ring", badge).Fill(-4, -4, -4, -4).With<Image>(img => img.sprite = Sprites.Ring);
            for (var s = 0; s < 3; s++)
            {
                // Offsets of -10, -40 and -70 set the 28-unit stars side by side with gaps of 2.
                Ui.Node($"Star {s}", row).Anchor(Pin.Right, 28, 28, -10 - s * 30, 0).With<Image>(img => img.sprite = Sprites.Star);
            }
            var bar = Ui.Node("Progress", row).Anchor(Pin.Left, 300, 20, 90, 0).With<Image>(img =>
            {
                img.sprite = Sprites.ProgressBack;
                img.type = Image.Type.Sliced;
            });
            // Anchors from 0 to 0.5 with no extra size make the fill half the width of the bar,
            // 150 of 300 units.
            Ui.Node("Fill", bar).Anchor(Vector2.Zero, new Vector2(0.5f, 1)).Size(0, 0).With<Image>(img =>
            {
                img.sprite = Sprites.ProgressFill;
                img.type = Image.Type.Sliced;
            });
            Ui.Node("Lock", row).Anchor(Pin.Right, 40, 40, -120, 0).With<Image>(img => img.sprite = Sprites.Circle);
            Ui.Node("Shine", row).Anchor(Stretch.Top, 6, 8).With<Image>(img => img.color = Color.white.WithAlpha(0.4f));
        }
        // The ScrollRect is added once its content exists, and it is limited to vertical movement,
        // the axis that the busy pass drives.
        view.With<ScrollRect>(out var scroll, s =>
        {
            s.content = content.Rect;
            s.horizontal = false;
        });
        elements = canvas.Go.GetComponentsInChildren<Graphic>().Length;
        labels = canvas.Go.GetComponentsInChildren<Text>().Length;
        return scroll;
    }
}
