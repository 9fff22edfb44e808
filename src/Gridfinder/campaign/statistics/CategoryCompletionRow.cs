using System.Globalization;
using System.Numerics;
using Corvel.WordSearch;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Gridfinder.Campaign;

/// <summary>A word-search category's row on the statistics page: its name, its levels done of all, and a bar.</summary>
public sealed class CategoryCompletionRow : MonoBehaviour
{
    public Text? categoryName;
    public Text? count;
    public Image? fill;

    public void Show(CategoryInfo category, int completed)
    {
        var total = category.levelFiles.Count;
        if (categoryName is not null)
        {
            categoryName.text = category.displayName;
        }
        if (count is not null)
        {
            count.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", completed, total);
        }
        if (fill is not null)
        {
            // The bar grows rather than being cut, so its rounded ends stay round.
            var share = total == 0 ? 0f : Math.Clamp(completed / (float)total, 0f, 1f);
            fill.gameObject.SetActive(share > 0f);
            fill.rectTransform.anchorMax = new Vector2(share, 1f);
            fill.color = category.categoryColor;
        }
    }
}
