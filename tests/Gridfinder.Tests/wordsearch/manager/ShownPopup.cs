using Corvel;

namespace Gridfinder.Tests.WordSearch.Manager;

/// <summary>A popup that keeps what it was shown with and closes when the test says.</summary>
public sealed class ShownPopup : Popup
{
    public object?[]? received;
    public int showings;

    public bool IsOpen => state is PopupState.Showing or PopupState.Shown;

    protected override void OnShowing(object?[]? inData)
    {
        received = inData;
        showings++;
    }
}
