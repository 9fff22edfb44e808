using Gridfinder.Engine.Raylib;

namespace Gridfinder.Desktop.Tests.Raylib;

public sealed class PrimaryButtonTrackerTests
{
    private const long Limit = 100;

    // One step: 'P'/'R' a raw press/release over the window, 'p' a raw press outside it, 'D'/'U' the window's
    // state (down/up) at the step's time. Each case: steps, then presses, releases and held at the end.
    public static TheoryData<string, bool, int, int, bool> Cases => new()
    {
        // A tap whose press and release arrive in one poll leaves the window's state up throughout.
        { "P R U", true, 1, 1, false },
        { "P R P R U", true, 2, 2, false },
        { "P D", true, 1, 0, true },
        // A press on another window is not ours; the release of our own press counts wherever it happens.
        { "p U", true, 0, 0, false },
        { "P D R U", true, 1, 1, false },
        // Raw events that stop arriving are overruled once the window has disagreed for the limit.
        { "D@0 D@50", true, 0, 0, false },
        { "D@0 D@100", true, 1, 0, true },
        { "P D@0 U@10 U@120", true, 1, 1, false },
        // A moment's disagreement while one source lags resolves without a made-up edge.
        { "D@0 P D@10 R U@20", true, 1, 1, false },
        // Without raw events the window's state is followed at once, and a tap inside one poll is not seen.
        { "D U", false, 1, 1, false },
        { "P R U", false, 0, 0, false },
    };

    [Theory, MemberData(nameof(Cases))]
    public void Edges_are_counted_from_raw_events_and_checked_against_the_window(
        string steps, bool raw, int presses, int releases, bool down)
    {
        var tracker = new PrimaryButtonTracker(raw, Limit);
        long now = 0;
        foreach (var step in steps.Split(' '))
        {
            var at = step.IndexOf('@');
            if (at > 0)
            {
                now = long.Parse(step[(at + 1)..], System.Globalization.CultureInfo.InvariantCulture);
            }
            switch (step[0])
            {
                case 'P' when raw:
                    tracker.RawEvent(true, pointerOverWindow: true);
                    break;
                case 'p' when raw:
                    tracker.RawEvent(true, pointerOverWindow: false);
                    break;
                case 'R' when raw:
                    tracker.RawEvent(false, pointerOverWindow: true);
                    break;
                case 'D':
                    tracker.WindowState(true, now);
                    break;
                case 'U':
                    tracker.WindowState(false, now);
                    break;
            }
        }
        Assert.Equal((presses, releases), tracker.TakeEdges());
        Assert.Equal(down, tracker.Down);
        Assert.Equal((0, 0), tracker.TakeEdges());
    }
}
