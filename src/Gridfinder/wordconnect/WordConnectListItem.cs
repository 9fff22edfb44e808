using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel.WordConnect;

/// <summary>A list row that reports clicks of its button with its position and data.</summary>
public abstract class WordConnectListItem : MonoBehaviour
{
    public Button? button;
    private bool _wired;

    public int Index { get; set; }

    public object? Data { get; set; }

    public Action<int, object?>? OnListItemClicked { get; set; }

    protected void WireButton()
    {
        if (_wired || !button)
        {
            return;
        }
        _wired = true;
        button!.onClick.AddListener(() => OnListItemClicked?.Invoke(Index, Data));
    }
}
