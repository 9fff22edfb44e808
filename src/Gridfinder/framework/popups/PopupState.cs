/*
 * Names the steps of a popup's cycle, which Popup uses to refuse calls that come at the wrong
 * time.
 */
namespace Corvel;

public enum PopupState
{
    Shown = 0,
    Hidden = 1,
    Showing = 2,
    Hidding = 3,
}
