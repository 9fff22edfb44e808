/*
 * Follows popups from showing through hiding to hidden, with the back key and the result callback
 * along the way. A popup leaves activePopups and reports its result as soon as it starts to hide,
 * while its object stays until the animation ends, so the tests step the host before expecting the
 * Hidden state. The back key reaches the screens only when no popup is active.
 */
using Corvel;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.InputSystem;

namespace Gridfinder.Tests.Framework;

public class PopupManagerTests
{
    [Fact]
    public void The_back_key_closes_the_newest_popup_first_then_the_older_then_goes_back()
    {
        using var host = TestHost.Create();
        var f = new ScreensFixture();
        host.Step();
        f.Screens.Show("game");
        var closed = new List<string>();
        f.Popups.Show("first", null, (cancelled, _) => closed.Add($"first {cancelled}"));
        f.Popups.Show("second", null, (cancelled, _) => closed.Add($"second {cancelled}"));
        // The list runs from oldest to newest, and the back key works from its end.
        Assert.Equal([f.Popup("first"), f.Popup("second")], f.Popups.activePopups);
        host.Keys.Press(KeyCode.Escape);
        // The callback has run before any further step, with cancelled true because the key closed
        // the popup.
        Assert.Equal(["second True"], closed);
        host.Keys.Press(KeyCode.Escape);
        Assert.Equal(["second True", "first True"], closed);
        Assert.Equal("game", f.Screens.CurrentScreenId);
        host.Step(15);
        Assert.Equal((PopupState.Hidden, false), (f.Popup("first").state, f.Popup("first").gameObject.activeSelf));
        host.Keys.Press(KeyCode.Escape);
        Assert.Equal("main", f.Screens.CurrentScreenId);
    }

    /// <summary>
    /// The popup stays shown and the press goes no further, so two presses neither leave the game
    /// screen nor ask to quit.
    /// </summary>
    [Fact]
    public void A_popup_the_back_key_may_not_close_swallows_the_key()
    {
        using var host = TestHost.Create();
        var f = new ScreensFixture();
        host.Step();
        f.Screens.Show("game");
        f.Popups.Show("locked");
        host.Step(15);
        host.Keys.Press(KeyCode.Escape);
        host.Keys.Press(KeyCode.Escape);
        Assert.Equal(PopupState.Shown, f.Popup("locked").state);
        Assert.Equal("game", f.Screens.CurrentScreenId);
        Assert.False(host.Loop.QuitRequested);
    }

    /// <summary>
    /// The result array holds only the action; the "in" passed to Show does not come back. Closing
    /// this way does not count as cancelled.
    /// </summary>
    [Fact]
    public void Closing_with_an_action_hands_it_back_as_the_only_result()
    {
        using var host = TestHost.Create();
        var f = new ScreensFixture();
        host.Step();
        (bool Cancelled, object?[]? Out)? result = null;
        f.Popups.Show("first", ["in"], (cancelled, outData) => result = (cancelled, outData));
        host.Step(20);
        f.Popup("first").HideWithAction("retry");
        Assert.Equal(PopupState.Hidding, f.Popup("first").state);
        Assert.False(result!.Value.Cancelled);
        Assert.Equal(["retry"], result.Value.Out!);
        Assert.Empty(f.Popups.activePopups);
    }

    [Fact]
    public void A_popup_that_is_still_hiding_cannot_be_shown_again()
    {
        using var host = TestHost.Create();
        var f = new ScreensFixture();
        host.Step();
        f.Popups.Show("first");
        f.Popup("first").Hide(false);
        // This request is dropped, not queued: the list stays empty, and only a new call after the
        // hide has finished opens the popup.
        f.Popups.Show("first");
        Assert.Empty(f.Popups.activePopups);
        host.Step(15);
        f.Popups.Show("first");
        Assert.Equal([f.Popup("first")], f.Popups.activePopups);
    }

    [Fact]
    public void Hiding_a_zoom_popup_mid_zoom_fades_out_from_full_and_keeps_the_scale_reached()
    {
        using var host = TestHost.Create();
        var f = new ScreensFixture();
        host.Step();
        var popup = f.Popup("zoom");
        f.Popups.Show("zoom");
        // Six steps bring the zoom to half scale, so the hide begins in the middle of the
        // animation.
        host.Step(6);
        var group = popup.GetFadeGroup();
        Assert.Equal((0.5f, 0.5f), (MathF.Round(popup.animContainer!.localScale.X, 2), MathF.Round(popup.animContainer.localScale.Y, 2)));
        popup.Hide(true);
        // The fade has to start from full alpha even though the zoom was cut short.
        Assert.Equal(1f, group.alpha);
        host.Step(3);
        // The scale stays at 0.5 while alpha falls, so the popup neither jumps to full size nor
        // shrinks as it fades.
        Assert.Equal(0.5f, popup.animContainer.localScale.X, 2);
        Assert.InRange(group.alpha, 0.1f, 0.9f);
        host.Step(10);
        Assert.Equal((PopupState.Hidden, false), (popup.state, popup.gameObject.activeSelf));
    }

    /// <summary>
    /// An unknown id is logged and leaves the active list empty, so no callback or hide will
    /// follow.
    /// </summary>
    [Fact]
    public void An_unknown_popup_id_is_reported_and_nothing_opens()
    {
        using var host = TestHost.Create();
        var f = new ScreensFixture();
        host.Step();
        host.Log.Expect("[PopupController] Popup with id shop does not exist");
        f.Popups.Show("shop");
        Assert.Empty(f.Popups.activePopups);
    }
}
