/*
 * Fills one row of the game list and works out the progress it shows. Setup copies the game's look
 * into whichever widgets are set, then calls Progress, which adds up the game's categories from
 * its manager and the pack's records, and prints the totals through Fraction.
 */
using System.Globalization;
using Gridfinder.Engine.UI;

namespace Corvel;

/// <summary>A row of the pack's game list: the game's name, colour and icon, and its completed categories and levels.</summary>
public sealed class PackGameListItem : ClickableListItem
{
    public Text? nameText;
    public Image? bkgImage;
    public Image? iconImage;
    public Text? iconText;
    public Text? categoriesCompletedText;
    public Text? levelsCompletedText;

    public void Setup(PackGameInfo game, PuzzlePackGameManager pack)
    {
        PackTexts.Set(nameText, game.DisplayName);
        if (bkgImage is not null)
        {
            bkgImage.color = game.color;
        }
        if (iconImage is not null)
        {
            iconImage.sprite = game.icon;
            // Hidden without a sprite, so an empty image does not cover the glyph text set below.
            iconImage.gameObject.SetActive(game.icon is not null);
        }
        PackTexts.Set(iconText, game.iconGlyph);
        var progress = Progress(game, pack);
        PackTexts.Set(categoriesCompletedText, Fraction(progress.CategoriesDone, progress.Categories));
        PackTexts.Set(levelsCompletedText, Fraction(progress.LevelsDone, progress.Levels));
    }

    /// <summary>Completed and total categories and levels of one game, from the pack's records.</summary>
    public static (int CategoriesDone, int Categories, int LevelsDone, int Levels) Progress(PackGameInfo game, PuzzlePackGameManager pack)
    {
        if (game.GameManager is not { } manager)
        {
            // A game with no manager shows 0/0 twice instead of failing.
            return (0, 0, 0, 0);
        }
        var categories = manager.GetPackCategories();
        int done = 0, levelsDone = 0, levels = 0;
        for (var i = 0; i < categories.Count; i++)
        {
            if (pack.IsPackCategoryComplete(manager.PackGameIndex, i))
            {
                done++;
            }
            // Index plus one is a count, which takes levels as completed in order. Two categories
            // of 10 and 5 levels with last indexes 9 and 1 give 12 of 15.
            levelsDone += pack.GetLastCompletedCategoryLevelIndex(manager.PackGameIndex, i) + 1;
            levels += manager.GetPackCategoryLevels(i).Count;
        }
        return (done, categories.Count, levelsDone, levels);
    }

    private static string Fraction(int done, int total) =>
        done.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
}
