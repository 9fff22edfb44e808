using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel;

/// <summary>A list row that reports a click of the button on its object with its position and its data value.</summary>
/// <remarks>A copy of a template gets a fresh, empty click event, so each row subscribes itself when it wakes.</remarks>
public class ClickableListItem : MonoBehaviour
{
    public int Index { get; set; }

    public object? Data { get; set; }

    public Action<int, object?>? OnListItemClicked { get; set; }

    protected override void Awake() => GetComponent<Button>()?.onClick.AddListener(OnClicked);

    public void OnClicked() => OnListItemClicked?.Invoke(Index, Data);
}
