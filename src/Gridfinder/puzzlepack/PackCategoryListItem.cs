using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel;

/// <summary>A row of a game's category list: the category's name on the game's colour, with a filled mark once complete.</summary>
public sealed class PackCategoryListItem : ClickableListItem
{
    public Text? nameText;
    public Image? bkgImage;
    public Text? levelsText;
    public GameObject? completedIconFilled;

    public void Setup(PackGameInfo game, PackCategoryInfo category, bool complete, string levels)
    {
        PackTexts.Set(nameText, category.name);
        PackTexts.Set(levelsText, levels);
        if (bkgImage is not null)
        {
            bkgImage.color = game.color;
        }
        completedIconFilled?.SetActive(complete);
    }
}
