using Corvel;
using Gridfinder.App;
using Gridfinder.Engine.Localization;
using Gridfinder.Shell;

namespace Gridfinder.Campaign;

/// <summary>
/// The pack page: opens on the game the hub chose, names the screen shown in the top bar, keeps the coin counter on
/// the balance, and leaves for the hub from the pack's home screen.
/// </summary>
public sealed class PackPageController : PageManager
{
    public ScreenManager? screens;
    public TopBarParts? topBar;

    public void Wire()
    {
        if (topBar is not { } bar)
        {
            return;
        }
        bar.Back.onClick.AddListener(() => screens?.Back());
        bar.Home.onClick.AddListener(() => screens?.Home());
        bar.Settings.onClick.AddListener(() => Navigator.Instance?.GoTo(SceneNames.SettingsPopup));
        bar.Store.onClick.AddListener(LeaveToHub);
        if (screens is not null)
        {
            screens.OnShowingScreen += ShowTitle;
        }
    }

    public override void OnNavigatedTo(SceneContext sceneContext)
    {
        base.OnNavigatedTo(sceneContext);
        if (sceneContext is not PackPageContext { GameIndex: >= 0 } open || screens is null || !PuzzlePackGameManager.Exists)
        {
            return;
        }
        var games = PuzzlePackGameManager.Instance!.packGameInfos;
        if (open.GameIndex >= games.Count)
        {
            return;
        }
        // Straight onto the game's categories, with the pack's home one step back, so the page never flashes its home first.
        if (screens.CurrentScreenId == "")
        {
            screens.ShowScreen(Corvel.PuzzlePack.MainScreen.Id, false, true, null);
        }
        screens.ShowScreen(PackCategoryScreen.Id, false, true, [games[open.GameIndex]]);
    }

    protected override void Start()
    {
        if (topBar is { } bar && CurrencyManager.TryGet(out var currency))
        {
            bar.Coins.text = PackTexts.Number(currency.GetAmount("coins"));
        }
        ShowTitle(screens?.CurrentScreenId ?? "");
    }

    public void LeaveToHub() => Navigator.Instance?.GoBack(null);

    private void ShowTitle(string screenId)
    {
        if (topBar is not { } bar || screens is null)
        {
            return;
        }
        var current = screens.currentScreen;
        bar.Title.text = current switch
        {
            PackCategoryScreen { Game: { } game } => game.DisplayName,
            PackLevelScreen { Game: { GameManager: { } manager } } levels when levels.CategoryIndex >= 0
                && levels.CategoryIndex < manager.GetPackCategories().Count => manager.GetPackCategories()[levels.CategoryIndex].name,
            _ when screenId == Corvel.PuzzlePack.MainScreen.Id => Localizer.Get("pack_games"),
            _ => PuzzlePackGameManager.TryGet(out var puzzlePack) ? puzzlePack.packGameInfos.Find(g => g.gameScreenId == screenId)?.DisplayName ?? "" : "",
        };
    }
}
