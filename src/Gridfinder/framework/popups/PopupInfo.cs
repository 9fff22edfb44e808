/*
 * Ties an id to a popup for the lookup in PopupManager.
 */
namespace Corvel;

public sealed class PopupInfo
{
    public string popupId = "";
    public Popup? popup;
}
