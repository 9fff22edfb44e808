/*
 * Builds the word-search pages on one canvas and connects them to a WordSearchGameManager.
 * Register ties Build to the scene name, and Build then creates the screens, the top bar, the
 * manager and the popups in that order. The game screen's parts go to the manager, whose
 * letter-hint action is in turn attached to that screen's button.
 */
using Corvel;
using Corvel.WordSearch;
using Gridfinder.Art;
using Gridfinder.Campaign;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.UI;
using Gridfinder.Shell;

namespace Gridfinder.Scenes;

/// <summary>
/// The word-search front end: the category list, a category's levels and the game, under the top bar, with the
/// category, unlock, letter and not-enough popups. Its levels are the categories' own; they do not move the campaign on.
/// </summary>
public static class WordSearchPageScene
{
    public const string SceneName = "WordSearchPage";

    public static void Register() => SceneRegistry.Register(SceneName, Build);

    public static void Build(Scene scene)
    {
        CampaignServices.Ensure();
        var canvas = ShellScenes.PortraitCanvas("Canvas");
        canvas.Go.AddComponent<PageManager>();
        Ui.Node("Background", canvas).Fill().Sprite(Sprites.Background, Color.white);
        var templates = Ui.Node("Templates", canvas).Active(false);

        var screens = FrameworkKit.ScreenContainer(canvas, MainScreen.Id);
        WordSearchScreensKit.CategoryList(screens, templates);
        WordSearchScreensKit.LevelList(screens, templates);
        var game = WordSearchScreensKit.Game(screens);
        // The bar gets two ways back: one leaves through the Navigator, the other steps back among
        // this page's own screens.
        WordSearchScreensKit.Bar(canvas, () => Navigator.Instance?.GoBack(null), screens.Back);

        var manager = new GameObject("WordSearch").AddComponent<WordSearchGameManager>();
        manager.categoryInfos = CategoryCatalog.Load(Localizer.currentLanguageCode).categories;
        manager.characterGrid = game.Grid;
        manager.wordList = game.List;
        manager.coinCostWordHint = 25;
        manager.coinCostLetterHint = 10;
        manager.advancesCampaign = false;
        game.LetterHint.Button.onClick.AddListener(manager.UseLetterHint);

        var popups = FrameworkKit.PopupContainer(canvas);
        // The popup needs the number of difficulties while it is being built. The manager's own
        // list counts if it has entries; otherwise the count comes from the loaded DifficultyList.
        CategoryPopupsKit.CategorySelected(popups, manager.difficultyInfos.Count == 0 ? DifficultyList.Load().Count : manager.difficultyInfos.Count);
        CategoryPopupsKit.UnlockCategory(popups);
        WordSearchPopupsKit.ChooseLetter(popups);
        WordSearchPopupsKit.NotEnough(popups, WordSearchGameManager.NotEnoughCoinsPopupId, Sprites.Coin);
        WordSearchPopupsKit.NotEnough(popups, WordSearchGameManager.NotEnoughKeysPopupId, Sprites.Key);
        // Runs last, when the canvas already holds the content it animates.
        PageAnimationKit.FadeAndPop(canvas);
    }
}
