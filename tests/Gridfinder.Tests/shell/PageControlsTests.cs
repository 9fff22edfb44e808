/*
 * Exercises a slide animation, a popup scale animation, an event hub keyed by id and a list that
 * creates only the rows in view. Each test opens its own headless host, builds the objects it
 * needs and moves time with Step or Advance, reading positions, scales or received events in
 * between. Hub and Row are minimal subclasses that give the tests something to observe, and Rows
 * builds the list that both list tests share.
 */
using Corvel;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.UI;
using Gridfinder.Shell;

namespace Gridfinder.Tests.Shell;

public class PageControlsTests
{
    private sealed class Hub : EventManager<Hub>
    {
        /// <summary>
        /// Maps each event id to its payload types in order. An empty list means the event carries
        /// no data, and an id absent from here is refused when sent.
        /// </summary>
        protected override Dictionary<string, List<Type>> GetEventDataTypes() => new()
        {
            ["score"] = [typeof(int), typeof(string)],
            ["ping"] = [],
        };
    }

    [Fact]
    public void Animation_1_without_a_canvas_group_still_slides_in_and_out()
    {
        using var host = TestHost.Create();
        var page = Ui.Node("Page", Ui.Canvas());
        var content = Ui.Node("Content", page).Fill();
        var animation = page.Go.AddComponent<Animation_1>();
        animation.movingTransform = content.Rect;
        animation.InAnimation();
        // The start position is set by the call itself, before any frame runs. The content then
        // moves from 1300 to 0, and on the way out on to -1300, so it keeps travelling in one
        // direction.
        Assert.Equal(1300f, content.Rect.localPosition.X);
        host.Advance(0.1);
        Assert.InRange(content.Rect.localPosition.X, 1f, 1299f);
        host.Advance(0.2);
        Assert.Equal(0f, content.Rect.localPosition.X);
        animation.OutAnimation(null, 0f);
        host.Advance(0.3);
        Assert.Equal(-1300f, content.Rect.localPosition.X);
    }

    [Fact]
    public void Popup_items_grow_from_sixty_percent_and_shrink_to_forty_calling_back_once_each()
    {
        using var host = TestHost.Create();
        var popup = Ui.Node("Popup", Ui.Canvas());
        var card = Ui.Node("Card", popup);
        var animation = popup.Go.AddComponent<PopupAnimation_1>();
        animation.popItems.Add(card.Rect);
        animation.InAnimation();
        Assert.Equal(0.6f, card.Rect.localScale.X);
        host.Advance(0.4);
        Assert.Equal(1f, card.Rect.localScale.X, 3);
        var done = 0;
        animation.OutAnimation(() => done++, 0f);
        host.Advance(0.3);
        // Compares scale and callback count together: the shrink has reached 0.4 and `done` was
        // raised once.
        Assert.Equal((0.4f, 1), (card.Rect.localScale.X, done));
    }

    [Fact]
    public void An_event_sent_before_the_first_frame_waits_for_it_and_reaches_listeners_added_meanwhile()
    {
        using var host = TestHost.Create();
        var hub = new GameObject("Hub").AddComponent<Hub>();
        var heard = new List<string>();
        hub.AddListener("ping", (id, _) => heard.Add("first " + id));
        // Sent before the hub's first frame, so the event is held back. That is why the listener
        // added on the next line still hears it.
        hub.Send("ping");
        hub.AddListener("ping", (id, _) => heard.Add("second " + id));
        Assert.Empty(heard);
        host.Step();
        Assert.Equal(["first ping", "second ping"], heard);
        // After the first frame delivery is immediate: both listeners are called within Send,
        // taking the count from 2 to 4 without a step.
        hub.Send("ping");
        Assert.Equal(4, heard.Count);
    }

    // payload -> the error logged (null: delivered)
    public static TheoryData<string, object?[], string?> Payloads => new()
    {
        { "score", [3, "x"], null },
        { "missing", [], "[EventManager] Event Id does not exists in the data types dictionary, eventId: missing" },
        { "score", [3], "[EventManager] Number of data items does not match number of types the event is expecting, eventId: score" },
        { "score", [3L, "x"], "[EventManager] Mismatched data type for event, eventId: score" },
    };

    /// <summary>
    /// The failing rows cover an unknown id, too few items and a wrong type. In the last, 3L is a
    /// long where an int is expected, so numbers are not converted to fit.
    /// </summary>
    [Theory, MemberData(nameof(Payloads))]
    public void Payloads_are_checked_against_the_event_types(string id, object?[] data, string? error)
    {
        using var host = TestHost.Create();
        var hub = new GameObject("Hub").AddComponent<Hub>();
        // Gets the hub past its first frame, so that Send delivers or rejects at once and
        // `delivered` can be read straight after it.
        host.Step();
        var delivered = 0;
        hub.AddListener(id, (_, _) => delivered++);
        if (error is not null)
        {
            host.Log.Expect(error);
        }
        hub.Send(id, data);
        Assert.Equal(error is null ? 1 : 0, delivered);
    }

    private sealed class Row : ExpandableListItem<int>
    {
        public int collapsed;

        public override void Setup(int dataObject, bool isExpanded)
        {
        }

        public override void OnCollapsed() => collapsed++;
    }

    /// <summary>Twenty rows of 100 in a 540-high view of a 1080x1920 canvas shown at 540x960.</summary>
    private static (ExpandableList<int> List, RectTransform Content) Rows()
    {
        var canvas = Ui.Canvas();
        var view = Ui.Node("View", canvas).Anchor(Pin.Center, 1000f, 540f).With<RectMask2D>();
        var content = Ui.Node("Content", view);
        view.With<ScrollRect>(s => s.content = content.Rect);
        var template = Ui.Node("Row", canvas).Size(1000f, 100f).With<Row>();
        // The template serves just as the source for rows, so it is switched off to keep it from
        // showing as one itself.
        template.Go.SetActive(false);
        var list = new ExpandableList<int>([.. Enumerable.Range(0, 20)], template.Get<Row>(), content.Rect, view.Get<ScrollRect>(), 0.25f);
        list.Setup();
        return (list, content.Rect);
    }

    [Fact]
    public void Only_rows_in_view_exist_and_scrolling_swaps_them()
    {
        using var host = TestHost.Create();
        var (list, content) = Rows();
        host.Step();
        // Rows 0 to 4 fill 500 of the 540 units and row 5 shows in the last 40. The content is as
        // tall as all the rows, 20 x 100 = 2000, although few of them exist.
        Assert.Equal((0, 5), (list.FirstVisible, list.LastVisible));
        Assert.Equal(2000f, content.sizeDelta.Y);
        list.ScrollToItem(12);
        // Scrolling stops with row 12 at the bottom edge. It ends at 1300, so the view covers
        // about 760 to 1300 and starts within row 7; the range leaves room for rounding.
        Assert.InRange(list.FirstVisible, 7, 8);
        Assert.Equal(12, list.LastVisible);
        Assert.Null(list.ItemAt(0));
    }

    [Fact]
    public void Expanding_a_row_collapses_the_one_open_and_a_second_request_meanwhile_is_ignored()
    {
        using var host = TestHost.Create();
        var (list, content) = Rows();
        host.Step();
        list.ExpandListItem(1, 200f);
        host.Advance(0.4);
        Assert.Equal((1, 300f), (list.expandedIndex, list.PlaceholderAt(1).sizeDelta.Y));

        list.ExpandListItem(3, 100f);
        // Arrives while row 3 is still opening, so it is dropped, not queued: row 3 ends up as the
        // expanded one.
        list.ExpandListItem(4, 100f);
        host.Advance(0.4);
        Assert.Equal((3, 100f, 200f), (list.expandedIndex, list.PlaceholderAt(1).sizeDelta.Y, list.PlaceholderAt(3).sizeDelta.Y));
        Assert.Equal(1, ((Row)list.ItemAt(1)!).collapsed);
        // Row 1 is back to 100 and row 3 stands at 200, so the total is 2000 + 100. Row 4 starts
        // below 100 + 100 + 100 + 200 = 500.
        Assert.Equal(2100f, content.sizeDelta.Y);
        Assert.Equal(-500f, list.PlaceholderAt(4).anchoredPosition.Y);
    }
}
