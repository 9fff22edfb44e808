using Corvel;
using Corvel.WordConnect;
using Gridfinder.App;
using Gridfinder.Campaign;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Scenes;
using Gridfinder.Scenes;
using Gridfinder.Shell;

namespace Gridfinder.Tests.Scenes;

/// <summary>The hub, the pack page and the back key, through the real shell with the real scenes.</summary>
public sealed class SuiteFlowTests : IDisposable
{
    private readonly TestHost _host;

    public SuiteFlowTests()
    {
        GameScenes.RegisterAll();
        StartupAbort.Replace();
        _host = TestHost.Create(540, 960);
        _host.Log.Expect("FetchComplete was unsuccessful");
        PrivacyPrefs.SetPrivacyAccepted(true);
        GameProgressionController.SetCurrentStep(5);
        _host.LoadScene(SceneNames.ApplicationLoader);
        _host.StepUntil(() => Active == SceneNames.HomePage && !Navigator.IsNavigating(), 400, "home page");
        // The page takes no touches until its in-animation ends.
        _host.Advance(0.4);
    }

    public void Dispose()
    {
        PersistentObjects.DestroyAll();
        _host.Step(1);
        _host.Dispose();
    }

    private static string Active => SceneManager.GetActiveScene().name;

    private static string Screen => ScreenManager.Exists ? ScreenManager.Instance!.CurrentScreenId : "";

    private void OpenWordConnectLevel()
    {
        _host.Pointer.Click(_host.Get("Canvas/Entries/WordConnect"));
        _host.StepUntil(() => Active == SceneNames.PackPage && Screen == PackCategoryScreen.Id, 300, "Word Connect's categories");
        _host.Advance(0.5);
        _host.Pointer.Click(_host.Get("Canvas/Screens/pack-categories/List/Rows/Category(Clone)"));
        _host.StepUntil(() => Screen == PackLevelScreen.Id, 60, "the first category's levels");
        _host.Advance(0.5);
        _host.Pointer.Click(_host.Get("Canvas/Screens/pack-category-levels/List/Grid/Level(Clone)"));
        _host.StepUntil(() => Screen == PackPageScene.WordConnectScreenId, 60, "the Word Connect game screen");
    }

    [Fact]
    public void A_hub_entry_opens_its_game_in_the_pack_and_a_level_tile_starts_that_level()
    {
        OpenWordConnectLevel();

        var level = WordConnectGameManager.Instance!.activeLevel;
        Assert.NotNull(level);
        Assert.Equal(1, level!.levelData.GameLevelNumber);
        Assert.Equal(PackGames.WordConnect, WordConnectGameManager.Instance.PackGameIndex);
    }
}
