/*
 * Checks ScreenManager's navigation: the current screen, the back stack, the direction of swipes
 * and the back key. Each test builds a ScreensFixture under a TestHost and steps one frame before
 * navigating, after which "main" is the current screen and the stack is empty. The current id and
 * the stack change at once on a call, while positions and alphas move over the following frames,
 * so tests of the picture step through the half-second transition and tests of the stack need not.
 */
using Corvel;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.InputSystem;

namespace Gridfinder.Tests.Framework;

public class ScreenManagerTests
{
    [Fact]
    public void Going_forward_stacks_the_screens_left_and_going_back_unstacks_them()
    {
        using var host = TestHost.Create();
        var f = new ScreensFixture();
        host.Step();
        var switches = new List<string>();
        // Attached after the first frame, so the list holds only the changes made below.
        f.Screens.OnSwitchingScreens += (from, to) => switches.Add($"{from}>{to}");
        f.Screens.Show("levels");
        f.Screens.Show("game");
        // Show ignores the id that is already current: the stack gains no second entry and no
        // switch is raised.
        f.Screens.Show("game");
        Assert.Equal(["main", "levels"], f.Screens.backStack);
        f.Screens.Back();
        f.Screens.Back();
        Assert.Equal(("main", 0), (f.Screens.CurrentScreenId, f.Screens.backStack.Count));
        Assert.Equal(["main>levels", "levels>game", "game>levels", "levels>main"], switches);
        host.Log.Expect("[ScreenController] There is no screen on the back stack to go back to.");
        // With nothing stacked, Back only logs and the current screen stays.
        f.Screens.Back();
        Assert.Equal("main", f.Screens.CurrentScreenId);
    }

    [Fact]
    public void ShowScreen_with_the_current_id_still_runs()
    {
        using var host = TestHost.Create();
        var f = new ScreensFixture();
        host.Step();
        var shown = 0;
        f.Screens.OnShowingScreen += _ => shown++;
        f.Screens.Show("main");
        // Show above did nothing, so the single event comes from this call. ShowScreen does not
        // compare ids and, as a forward change, also puts "main" on the stack.
        f.Screens.ShowScreen("main", false, false, null);
        Assert.Equal((1, 1), (shown, f.Screens.backStack.Count));
    }

    [Fact]
    public void Home_from_two_deep_swipes_back_to_the_right_and_empties_the_stack()
    {
        using var host = TestHost.Create();
        var f = new ScreensFixture();
        host.Step();
        f.Screens.Show("levels");
        f.Screens.Show("game");
        // 40 frames are about 0.67 s, enough for the 0.5 s swipes to end before Home starts a new
        // one.
        host.Step(40);
        f.Screens.Home();
        // 15 frames are 0.25 s, half of the linear swipe, hence 270 of 540.
        host.Step(15);
        // Halfway: the game screen has moved right by half a width, home comes in from the left.
        Assert.Equal(270f, f.Screen("game").GetRect().anchoredPosition.X, 1);
        Assert.Equal(-270f, f.Screen("main").GetRect().anchoredPosition.X, 1);
        // 35 frames in all pass the 30 that the swipe takes, so both screens have settled.
        host.Step(20);
        Assert.Equal(("main", 0), (f.Screens.CurrentScreenId, f.Screens.backStack.Count));
        Assert.Equal((0f, 1f), (f.Screen("game").GetFadeGroup().alpha, f.Screen("main").GetFadeGroup().alpha));
        // A hidden screen must let the pointer through, or it would catch clicks meant for the one
        // shown.
        Assert.False(f.Screen("game").GetFadeGroup().blocksRaycasts);
    }

    // show, back -> the swipe's start and end x, for a 540 wide screen
    [Theory]
    [InlineData(true, false, 540f, 0f)]
    [InlineData(true, true, -540f, 0f)]
    [InlineData(false, false, 0f, -540f)]
    [InlineData(false, true, 0f, 540f)]
    public void A_swipe_moves_forward_changes_to_the_left_and_back_changes_to_the_right(bool show, bool back, float from, float to)
    {
        using var host = TestHost.Create();
        var f = new ScreensFixture();
        host.Step();
        var screen = f.Screen("levels");
        if (show)
        {
            screen.Show(back, false, null);
        }
        else
        {
            screen.Hide(back, false);
        }
        // Read before any frame runs, so Show and Hide must place the screen at the start of its
        // swipe themselves.
        Assert.Equal(from, screen.GetRect().anchoredPosition.X, 1);
        // One frame more than the 30 of the swipe, so the end position has been reached.
        host.Step(31);
        Assert.Equal(to, screen.GetRect().anchoredPosition.X, 1);
    }

    [Fact]
    public void A_screen_swiped_away_and_faded_back_in_is_back_in_place()
    {
        using var host = TestHost.Create();
        var f = new ScreensFixture();
        host.Step();
        // Only the way in becomes a fade. The way out is still a swipe and leaves "main" at -540.
        f.Screen("main").showTransition.animationType = TransitionAnimationType.Fade;
        f.Screens.Show("levels");
        host.Step(40);
        Assert.Equal(-540f, f.Screen("main").GetRect().anchoredPosition.X, 1);
        // The fade itself moves nothing sideways, so showing has to put x back to 0, or "main"
        // would fade in outside the canvas.
        f.Screens.Back();
        host.Step(40);
        Assert.Equal((0f, 1f), (f.Screen("main").GetRect().anchoredPosition.X, f.Screen("main").GetFadeGroup().alpha));
    }

    [Fact]
    public void An_immediate_change_hides_at_once_and_shows_through_a_zero_length_fade()
    {
        using var host = TestHost.Create();
        var f = new ScreensFixture(transition: TransitionAnimationType.Fade);
        host.Step();
        // The third argument asks for an immediate change. Both alphas are final before a frame
        // has run, though an animation still sits on the incoming screen.
        f.Screens.ShowScreen("levels", false, true, null);
        Assert.Equal((0f, 1f), (f.Screen("main").GetFadeGroup().alpha, f.Screen("levels").GetFadeGroup().alpha));
        Assert.True(f.Screen("levels").GetComponent<UIAnimation>()!.IsPlaying);
        // The zero-length fade ends and removes its component within these frames, without
        // disturbing the alphas.
        host.Step(2);
        Assert.Null(f.Screen("levels").GetComponent<UIAnimation>());
        Assert.Equal((0f, 1f), (f.Screen("main").GetFadeGroup().alpha, f.Screen("levels").GetFadeGroup().alpha));
    }

    [Fact]
    public void The_back_key_walks_back_and_quits_on_the_home_screen()
    {
        using var host = TestHost.Create();
        // Without animation a key press takes full effect at once, so no frames are needed between
        // presses.
        var f = new ScreensFixture(animate: false);
        host.Step();
        f.Screens.Show("levels");
        f.Screens.Show("game");
        host.Keys.Press(KeyCode.Escape);
        Assert.Equal("levels", f.Screens.CurrentScreenId);
        host.Keys.Press(KeyCode.Escape);
        Assert.Equal("main", f.Screens.CurrentScreenId);
        Assert.False(host.Loop.QuitRequested);
        // The stack is empty on "main", so there is nothing to go back to and the same key now
        // asks the loop to quit.
        host.Keys.Press(KeyCode.Escape);
        Assert.True(host.Loop.QuitRequested);
    }

    [Fact]
    public void BackTo_unwinds_to_the_named_screen_or_goes_home_when_it_is_not_stacked()
    {
        using var host = TestHost.Create();
        var f = new ScreensFixture(animate: false);
        host.Step();
        f.Screens.Show("levels");
        f.Screens.Show("game");
        // The stack held "main" and "levels". Unwinding takes "levels" off as it becomes current,
        // so one entry is left.
        f.Screens.BackTo("levels");
        Assert.Equal(("levels", 1), (f.Screens.CurrentScreenId, f.Screens.backStack.Count));
        f.Screens.Show("game");
        // "shop" is not on the stack, so the call ends on the home screen with the stack emptied.
        f.Screens.BackTo("shop");
        Assert.Equal(("main", 0), (f.Screens.CurrentScreenId, f.Screens.backStack.Count));
    }

    [Fact]
    public void An_unknown_screen_is_reported_twice_and_nothing_changes()
    {
        using var host = TestHost.Create();
        var f = new ScreensFixture();
        host.Step();
        // One failed Show passes through two controllers and each logs its own line.
        host.Log.Expect("[ScreenTransitionController] No Screen exists with the id shop");
        host.Log.Expect("[ScreenController] Could not find screen with the given screenId: shop");
        f.Screens.Show("shop");
        // The screen is looked up before the stack is touched, so "main" is not pushed by a change
        // that fails.
        Assert.Equal(("main", 0), (f.Screens.CurrentScreenId, f.Screens.backStack.Count));
    }
}
