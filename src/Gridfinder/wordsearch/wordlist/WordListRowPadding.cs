using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI.Layout;

namespace Corvel.WordSearch;

/// <summary>
/// Keeps a short last row of the word list in the column widths of a full one: the missing entries' share of the row
/// becomes padding, so one lone word is as wide as its neighbours above rather than the whole row.
/// </summary>
public sealed class WordListRowPadding : MonoBehaviour
{
    public int entriesPerRow = 3;

    private HorizontalLayoutGroup? _row;
    private int _padding = -1;

    protected override void Awake() => _row = GetComponent<HorizontalLayoutGroup>();

    protected override void LateUpdate()
    {
        if (_row is null)
        {
            return;
        }
        // Counted by index: this runs every frame, and walking the children as a sequence would box an enumerator each time.
        var active = 0;
        for (var i = 0; i < transform.childCount; i++)
        {
            if (transform.GetChild(i).gameObject.activeSelf)
            {
                active++;
            }
        }
        var width = ((RectTransform)transform).rect.width;
        var missing = active == 0 ? 0 : Math.Max(0, entriesPerRow - active);
        var cell = (width - _row.spacing * (entriesPerRow - 1)) / entriesPerRow;
        var padding = (int)MathF.Round(missing * (cell + _row.spacing) / 2f);
        if (padding == _padding)
        {
            return;
        }
        _padding = padding;
        _row.padding = new RectOffset(padding, padding, _row.padding.top, _row.padding.bottom);
        LayoutRebuilder.MarkLayoutForRebuild();
    }
}
