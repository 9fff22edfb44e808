/*
 * Walks through the games, scenes, ads and popups in French and Italian and collects the labels
 * that are not in that language. A test starts a host in the language, tells a ScreenTextAudit
 * which content words and names are allowed, and calls Look in each state it reaches. Strays add
 * up over the looks and are checked once at the end, so a failure lists them together. Other tests
 * switch the language while the game runs and check that packs, save id and labels follow. Content
 * is read from the same catalogs the games use.
 */
using Corvel;
using Corvel.WordBlocks;
using Corvel.WordConnect;
using Corvel.WordSearch;
using Gridfinder.App;
using Gridfinder.Art;
using Gridfinder.Campaign;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.UI;
using Gridfinder.Platform.Ads;
using Gridfinder.Scenes;
using Gridfinder.Shell;
using Gridfinder.Tests.Content;
using Gridfinder.Tests.WordConnect;

namespace Gridfinder.Tests.Scenes;

/// <summary>Every label a game shows in French or Italian comes from that language's string table or its content.</summary>
public sealed class ScreenLanguageTests
{
    public static TheoryData<string> OtherLanguages => new("fr", "it");

    [Theory]
    [MemberData(nameof(OtherLanguages))]
    public void Word_connect_shows_no_text_outside_the_language(string language)
    {
        using var game = new WordConnectGame(settings: Settings(language));
        var audit = new ScreenTextAudit(language);
        // Pack names, category names and level words come from content files, not the string
        // table, so they must be allowed before the first look.
        audit.AllowContent(WordConnectContent(language));
        audit.Look();
        foreach (var screen in new[] { UIController.PackScreenId, UIController.LevelScreenId })
        {
            ScreenManager.Instance!.Show(screen);
            // The steps give the screen time to open and fill in its labels before they are read.
            game.Host.Step(40);
            audit.Look();
        }
        game.Start(1);
        audit.Look();
        // Spelling every word solves the level, which brings up the level-complete popup. The loop
        // runs over a copy, so changes to the level cannot disturb it.
        foreach (var word in game.Manager.activeLevel!.levelData.Words.ToList())
        {
            game.Spell(word.Word);
        }
        var popup = PopupManager.Instance!.GetPopupById(WordConnectGameManager.LevelCompletePopupId)!;
        game.Host.StepUntil(() => popup.state == PopupState.Shown, 600, "the level-complete popup");
        game.Host.Step(120);
        audit.Look();
        // Shown directly, since the test does not run the player out of coins.
        PopupManager.Instance.Show(WordConnectGameManager.NotEnoughCoinsPopupId);
        game.Host.Step(40);
        audit.Look();

        Assert.True(audit.Strays.Count == 0, $"{language}: labels not from the tables:\n{string.Join('\n', audit.Strays)}");
    }

    /// <summary>
    /// Opens the registered popups and screens one by one instead of playing to them, so one added
    /// to either list is audited too.
    /// </summary>
    [Theory]
    [MemberData(nameof(OtherLanguages))]
    public void Word_blocks_shows_no_text_outside_the_language(string language)
    {
        GameScenes.RegisterAll();
        using var host = TestHost.Create(settings: Settings(language));
        host.LoadScene(WordBlocksScene.SceneName);
        host.Step(2);
        var manager = WordBlocksGameManager.Instance!;
        // The board is made some steps after the scene loads; until it exists and the grid is
        // still, there is no settled state to read.
        host.StepUntil(() => manager.gameController!.CurrentSave?.board is not null && !manager.gameController.gridHandler!.IsAnimating, 600, "the first board");
        host.Step(30);
        var audit = new ScreenTextAudit(language);
        audit.AllowContent(WordBlocksContent(manager));
        audit.Look();
        foreach (var popup in PopupManager.Instance!.popupInfos.Select(p => p.popupId).ToList())
        {
            PopupManager.Instance.Show(popup);
            host.Step(40);
            audit.Look();
            // Closed and given time to go before the next one, so that each popup is shown on its
            // own.
            PopupManager.Instance.CloseActivePopup();
            host.Step(40);
        }
        foreach (var screen in ScreenManager.Instance!.screens.Select(s => s.id).ToList())
        {
            ScreenManager.Instance.Show(screen);
            host.Step(40);
            audit.Look();
        }
        var level = manager.gameController!;
        // Called directly, so the level-complete labels are checked without solving a level.
        level.levelCompleteHandler!.Show(1, firstCompletion: true);
        host.Step(60);
        audit.Look();

        Assert.True(audit.Strays.Count == 0, $"{language}: labels not from the tables:\n{string.Join('\n', audit.Strays)}");
    }

    // Developer showcases of widgets and effects, opened only with --scene; no player reaches them.
    private static readonly string[] s_developerScenes = ["UIGallery", FrameworkDemo.Name, FeelDemo.SceneName, WordSearchDemo.SceneName, HouseAdsDemo.SceneName];

    /// <summary>
    /// Gives one case for each scene and language, in a fixed order, leaving out the developer
    /// scenes. A newly registered scene is therefore tested without a change here.
    /// </summary>
    public static TheoryData<string, string> EveryScene()
    {
        // xUnit reads this data outside the test itself, and SceneRegistry.Names has to be filled
        // before it is listed.
        GameScenes.RegisterAll();
        var data = new TheoryData<string, string>();
        foreach (var name in SceneRegistry.Names.Except(s_developerScenes).Order(StringComparer.Ordinal))
        {
            foreach (var language in new[] { "fr", "it" })
            {
                data.Add(name, language);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryScene))]
    public void A_scene_on_its_own_shows_no_text_outside_the_language(string scene, string language)
    {
        GameScenes.RegisterAll();
        StartupAbort.Replace();
        using var host = TestHost.Create(settings: Settings(language));
        host.Log.Expect("");
        host.LoadScene(scene);
        host.Step(120);
        var audit = new ScreenTextAudit(language);
        // Any scene may come up here, so the words and names of all three games are allowed.
        audit.AllowContent(EveryContentText(language));
        audit.Look();
        // Persistent objects outlive their scene, so they are removed before the host is disposed
        // and cannot reach the next test.
        PersistentObjects.DestroyAll();
        host.Step(1);
        Assert.True(audit.Strays.Count == 0, $"{scene} in {language}: labels not from the tables:\n{string.Join('\n', audit.Strays)}");
    }

    /// <summary>
    /// No content is allowed here, so the wording of the ads has to come from the string table.
    /// </summary>
    [Theory]
    [MemberData(nameof(OtherLanguages))]
    public void House_ads_speak_the_language_through_countdown_reward_and_banner(string language)
    {
        using var host = TestHost.Create(settings: Settings(language));
        var presenter = new GameObject("Ads").AddComponent<HouseAdPresenter>();
        var audit = new ScreenTextAudit(language);
        var rewarded = false;
        presenter.ShowFullScreen(AdKind.Rewarded, "rewarded", watched => rewarded = watched);
        host.Step(2);
        audit.Look();
        // Half a second past the full length, so the countdown has ended and its label has changed
        // to the reward text.
        host.Advance(HouseAdPresenter.RewardedSeconds + 0.5);
        audit.Look();
        Assert.Contains(host.Get("Ads/HouseAds/Overlay/Card/Countdown").GetComponent<Text>()!.text, Localizer.Get("ad_reward_earned"));
        presenter.Close();
        presenter.ShowFullScreen(AdKind.Interstitial, "interstitial", _ => { });
        host.Step(2);
        audit.Look();
        presenter.Close();
        presenter.ShowBanner("banner", 150);
        host.Step(2);
        audit.Look();

        // Set by the callback of the first ad, which reports whether it was watched to the end.
        Assert.True(rewarded);
        Assert.True(audit.Strays.Count == 0, $"{language}: labels not from the tables:\n{string.Join('\n', audit.Strays)}");
    }

    /// <summary>
    /// Tests the audit itself, since the other tests would pass if it overlooked labels. CHIEN
    /// passes against the allowed chien, so case is ignored, and x25 passes as a number.
    /// </summary>
    [Fact]
    public void The_audit_names_a_literal_label_and_passes_table_texts_content_and_numbers()
    {
        using var host = TestHost.Create(settings: Settings("fr"));
        var canvas = Ui.Canvas("Canvas");
        Ui.Node("Literal", canvas).Text("Play now", 40, Color.white);
        Ui.Node("FromTable", canvas).Text(Localizer.Format("level_n", 3), 40, Color.white);
        Ui.Node("Content", canvas).Text("CHIEN", 40, Color.white);
        Ui.Node("Number", canvas).Text("x25", 40, Color.white);
        Ui.Node("Hidden", canvas).Text("Reward earned!", 40, Color.white).Active(false);
        var audit = new ScreenTextAudit("fr");
        audit.AllowContent(["chien"]);

        audit.Look();

        // The inactive label is reported as well, so a look also covers text that is not visible
        // yet. Hidden comes before Literal although it was created later, so strays are ordered by
        // path.
        Assert.Equal(["Canvas/Hidden: 'Reward earned!'", "Canvas/Literal: 'Play now'"], audit.Strays);
    }

    /// <summary>
    /// Starts with the English packs and picks French in the popup; the packs, the save id and the
    /// title must all follow without a restart by the player.
    /// </summary>
    [Fact]
    public void An_open_game_switches_its_levels_to_the_language_picked_in_its_settings_popup()
    {
        using var game = new WordConnectGame();
        Assert.Equal("Garden", game.Manager.packInfos[0].packName);

        PopupManager.Instance!.Show(SettingsPopup.Id);
        game.Host.Step(40);
        game.Host.Pointer.Click(game.Host.Get("Canvas/Popups/settings/Panel/Languages/fr"));
        game.Host.Step(3);
        // Reads Instance afresh at each check, as the manager may be missing or replaced during
        // the switch. It also waits for the dictionary, which the pack name alone does not prove
        // loaded.
        game.Host.StepUntil(() => WordConnectGameManager.Instance is { } m && m.packInfos[0].packName == "Jardin" && m.dictionaryWords is not null, 600, "the French packs");

        // The save id carries the language, so progress in French is kept apart from the English
        // one.
        Assert.Equal("wordconnect-fr", WordConnectGameManager.Instance!.saveId);
        Assert.Equal(Localizer.Get("word_connect"), game.Host.Get("Canvas/Screens/main/Column/Hero/Title").GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_pack_page_takes_the_language_picked_in_its_settings_popup_when_the_popup_closes()
    {
        using var host = AtHome();
        Navigator.Instance!.GoTo(SceneNames.PackPage, new PackPageContext(1));
        host.StepUntil(() => Active() == SceneNames.PackPage && !Navigator.IsNavigating(), 300, "pack page");
        Assert.Equal("Garden", WordConnectGameManager.Instance!.packInfos[0].packName);

        PickInSettings(host, "it");
        host.Step(2);
        // Picking a language leaves the page below as it was; the packs change only once the popup
        // is closed.
        Assert.Equal("Garden", WordConnectGameManager.Instance!.packInfos[0].packName);
        host.Keys.Press(Engine.InputSystem.KeyCode.Escape);
        host.StepUntil(() => WordConnectGameManager.Instance is { } m && m.packInfos[0].packName == "Giardino" && Active() == SceneNames.PackPage && !Navigator.IsNavigating(), 300, "the Italian pack page");

        Assert.Equal(WordConnectCatalog.SaveIdFor("it"), WordConnectGameManager.Instance!.saveId);
        // The page must be replaced, not loaded a second time beside the old one.
        Assert.Single(Enumerable.Range(0, SceneManager.sceneCount), i => SceneManager.GetSceneAt(i).name == SceneNames.PackPage);
        PersistentObjects.DestroyAll();
        host.Step(1);
    }

    /// <summary>
    /// Looks at the settings popup while it is still open, then at the hub behind it, then at a
    /// freshly opened pack page. The hub was built in the old language, so it shows whether
    /// existing labels are updated.
    /// </summary>
    [Theory]
    [MemberData(nameof(OtherLanguages))]
    public void After_a_switch_in_the_settings_the_hub_and_pack_page_show_only_the_new_language(string language)
    {
        using var host = AtHome();
        PickInSettings(host, language);
        host.Step(2);
        var audit = new ScreenTextAudit(language);
        audit.AllowContent(EveryContentText(language));
        audit.Look();
        host.Keys.Press(Engine.InputSystem.KeyCode.Escape);
        host.StepUntil(() => Active() == SceneNames.HomePage && !Navigator.IsNavigating(), 120, "back home");
        host.Step(30);
        audit.Look();
        Navigator.Instance!.GoTo(SceneNames.PackPage, new PackPageContext(1));
        host.StepUntil(() => Active() == SceneNames.PackPage && !Navigator.IsNavigating(), 300, "pack page");
        host.Step(30);
        audit.Look();

        Assert.True(audit.Strays.Count == 0, $"{language}: labels not from the tables:\n{string.Join('\n', audit.Strays)}");
        PersistentObjects.DestroyAll();
        host.Step(1);
    }

    /// <summary>
    /// Waits combine this with IsNavigating, because a scene can be active before the move to it is
    /// over.
    /// </summary>
    private static string Active() => SceneManager.GetActiveScene().name;

    /// <summary>The real start-up of a returning player, up to the hub.</summary>
    private static TestHost AtHome()
    {
        GameScenes.RegisterAll();
        StartupAbort.Replace();
        var host = TestHost.Create(540, 960);
        host.Log.Expect("FetchComplete was unsuccessful");
        // Privacy consent and the campaign step are stored before the loader scene starts, since
        // the start-up reads them to choose its way to the hub. The caller disposes the host.
        PrivacyPrefs.SetPrivacyAccepted(true);
        GameProgressionController.SetCurrentStep(5);
        host.LoadScene(SceneNames.ApplicationLoader);
        host.StepUntil(() => Active() == SceneNames.HomePage && !Navigator.IsNavigating(), 400, "home page");
        return host;
    }

    /// <summary>
    /// Leaves the popup open, so a caller that needs the new language on the page below has to
    /// close it with Escape.
    /// </summary>
    private static void PickInSettings(TestHost host, string language)
    {
        Navigator.Instance!.GoTo(SceneNames.SettingsPopup);
        host.StepUntil(() => Active() == SceneNames.SettingsPopup && !Navigator.IsNavigating(), 120, "settings open");
        host.Advance(0.5);
        host.Pointer.Click(host.Get($"Canvas/Card/Languages/{language}"));
    }

    private static Dictionary<string, string> Settings(string language) => new() { [Localizer.SettingKey] = language };

    /// <summary>
    /// Yields pack names, category names and the words of every level, read from the content files,
    /// so no game has to be running.
    /// </summary>
    private static IEnumerable<string> WordConnectContent(string language)
    {
        var packs = WordConnectCatalog.Load(language, ContentChecks.Root);
        foreach (var pack in packs)
        {
            yield return pack.packName;
            foreach (var category in pack.categoryInfos)
            {
                yield return category.displayName;
                foreach (var level in category.levelFiles.OfType<TextResource>())
                {
                    foreach (var word in new Corvel.WordConnect.LevelData(level.text, level.name).Words)
                    {
                        yield return word.Word;
                    }
                }
            }
        }
    }

    /// <summary>Every word and name the language's content files hold, for scenes that show any game's content.</summary>
    private static IEnumerable<string> EveryContentText(string language)
    {
        var wordSearch = CategoryCatalog.Load(language, ContentChecks.Root);
        foreach (var category in wordSearch.categories)
        {
            yield return category.displayName;
            // A category without a word file adds only its name.
            if (category.wordFile is { } file)
            {
                foreach (var word in WordFile.Read(file, int.MaxValue))
                {
                    yield return word;
                }
            }
        }
        foreach (var text in WordConnectContent(language))
        {
            yield return text;
        }
        // For each pack this takes the words and hint of every level, then the pack's own name.
        var blocks = WordBlocksCatalog.Load(language, ContentChecks.Root);
        foreach (var text in blocks.SelectMany(p => p.LevelDatas.SelectMany(l => l.Words.Append(l.Hint)).Append(p.displayName)))
        {
            yield return text;
        }
    }

    /// <summary>
    /// Takes the same texts from the packs the running game has loaded, so the allowed words match
    /// what it can show.
    /// </summary>
    private static IEnumerable<string> WordBlocksContent(WordBlocksGameManager manager) =>
        manager.packInfos.SelectMany(p => p.LevelDatas.SelectMany(l => l.Words.Append(l.Hint)).Append(p.displayName));
}
