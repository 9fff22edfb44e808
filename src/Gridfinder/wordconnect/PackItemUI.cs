using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel.WordConnect;

/// <summary>A pack row of the pack screen: its name over the rows of its categories.</summary>
public sealed class PackItemUI : MonoBehaviour
{
    public Text? displayNameText;
    public RectTransform? categoryListContainer;
    public List<Graphic> coloredGraphics = [];

    /// <summary>Told (pack, category index) when one of its category rows is clicked.</summary>
    public Action<PackInfo, int>? onCategoryClicked;

    public void Setup(PackInfo pack, ObjectPool categoryPool)
    {
        if (displayNameText)
        {
            displayNameText!.text = pack.packName;
        }
        var container = categoryListContainer ? categoryListContainer! : (RectTransform)transform;
        for (var i = 0; i < pack.categoryInfos.Count; i++)
        {
            var row = categoryPool.GetObject<CategoryItemUI>(container);
            row.transform.SetAsLastSibling();
            row.Setup(pack, pack.categoryInfos[i]);
            row.Data = pack;
            row.Index = i;
            row.OnListItemClicked = (index, data) =>
            {
                if (data is PackInfo clicked)
                {
                    onCategoryClicked?.Invoke(clicked, index);
                }
            };
        }
        foreach (var graphic in coloredGraphics)
        {
            graphic.color = pack.color;
        }
    }
}
