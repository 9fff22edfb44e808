using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.UI;

namespace Corvel;

/// <summary>Base of list rows: a click reports the row's index and data to whoever set <see cref="OnListItemClicked"/>.</summary>
public class ClickableListItem : UIComponentBase
{
    public int Index { get; set; }
    public object? Data { get; set; }
    public Action<int, object?>? OnListItemClicked;

    private bool _listening;

    /// <summary>The button whose clicks the row reports: the one on its own object unless a row says otherwise.</summary>
    protected virtual Button? ClickButton => GetComponent<Button>();

    protected override void Start()
    {
        if (!ListenToButton())
        {
            Debug.LogError("[ClickableListItem] The object " + gameObject.name + " has no Button component");
        }
    }

    /// <summary>Reports the button's clicks from now on (once, however often it is asked); false when there is no button.</summary>
    protected bool ListenToButton()
    {
        if (_listening)
        {
            return true;
        }
        if (ClickButton is not { } button)
        {
            return false;
        }
        _listening = true;
        button.onClick.AddListener(OnClick);
        return true;
    }

    public void OnClick()
    {
        if (OnListItemClicked is not null)
        {
            OnListItemClicked(Index, Data);
        }
        else
        {
            Debug.LogWarning("[ClickableListItem] OnListItemClicked has not been set on object " + gameObject.name);
        }
    }
}
