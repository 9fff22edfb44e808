using Gridfinder.Engine.UI;

namespace Corvel.WordConnect;

/// <summary>A Word Connect list row: reports clicks of its button (which may sit on a child) with its position and data.</summary>
public abstract class WordConnectListItem : ClickableListItem
{
    public Button? button;

    protected override Button? ClickButton => button ? button : null;

    protected void WireButton() => ListenToButton();
}
