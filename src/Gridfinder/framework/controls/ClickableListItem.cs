using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.UI;

namespace Corvel;

/// <summary>Base of list rows: a click reports the row's index and data to whoever set <see cref="OnListItemClicked"/>.</summary>
public class ClickableListItem : UIComponentBase
{
    public int Index { get; set; }
    public object? Data { get; set; }
    public Action<int, object?>? OnListItemClicked;

    protected override void Start()
    {
        if (GetComponent<Button>() is { } button)
        {
            button.onClick.AddListener(OnClick);
        }
        else
        {
            Debug.LogError("[ClickableListItem] The object " + gameObject.name + " has no Button component");
        }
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
