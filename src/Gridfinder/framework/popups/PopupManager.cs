/*
 * Looks up a popup by id, shows it and tracks it until it starts to hide. Show adds a popup only
 * when the popup's own Show accepts, and the popup's OnHiding calls back into OnPopupHiding to
 * take it off. The back key acts on the last entry of the same list.
 */
using Gridfinder.Engine.Diagnostics;

namespace Corvel;

/// <summary>Shows popups by id and keeps the open ones, most recent last, for the back key.</summary>
public sealed class PopupManager : SingletonComponent<PopupManager>
{
    public List<PopupInfo> popupInfos = [];
    private readonly List<Popup> _activePopups = [];

    public IReadOnlyList<Popup> activePopups => _activePopups;

    protected override void Awake()
    {
        base.Awake();
        foreach (var info in popupInfos)
        {
            if (info.popup)
            {
                info.popup!.Initialize();
            }
        }
    }

    public void Show(string id) => Show(id, null, null);

    public void Show(string id, object?[]? inData) => Show(id, inData, null);

    public void Show(string id, object?[]? inData, PopupClosed? onClosed)
    {
        var popup = GetPopupById(id);
        if (popup is null)
        {
            Debug.LogError($"[PopupController] Popup with id {id} does not exist");
            return;
        }
        if (popup.Show(inData, onClosed))
        {
            _activePopups.Add(popup);
        }
    }

    public Popup? GetPopupById(string id)
    {
        foreach (var info in popupInfos)
        {
            // The match is exact, and the first entry with the id decides, even when its popup is
            // missing.
            if (string.Equals(info.popupId, id, StringComparison.Ordinal))
            {
                return info.popup ? info.popup : null;
            }
        }
        return null;
    }

    public void OnPopupHiding(Popup popup)
    {
        // Searched for, not popped: a close callback may already have opened another popup, which
        // then sits above the one being removed.
        var i = _activePopups.LastIndexOf(popup);
        if (i >= 0)
        {
            _activePopups.RemoveAt(i);
        }
    }

    /// <summary>Closes the top popup if the back key may; either way an open popup swallows the key.</summary>
    public bool CloseActivePopup()
    {
        if (_activePopups.Count == 0)
        {
            return false;
        }
        var top = _activePopups[^1];
        if (top.canAndroidBackClosePopup)
        {
            top.Hide(true, null);
        }
        return true;
    }
}
