/*
 * Builds the objects a puzzle pack test needs and links them as a scene would. A test creates its
 * host first, then the fixture, and steps the host before it calls Complete, which reports a
 * finished level through the callback the pack manager sets on the game.
 */
using Corvel;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Storage;

namespace Gridfinder.Tests.PuzzlePack;

/// <summary>
/// One pack game, the pack manager (first level 100 XP, 50 more per level), a "level_complete" popup that closes at
/// once, and the screens "main" and "game".
/// </summary>
internal sealed class PackFixture
{
    /// <summary>
    /// Ends in the saveId given to the pack manager below; the two must change together, or saved
    /// progress is not found.
    /// </summary>
    public const string SaveKey = "Nimba.WS.Corvel/puzzlepack.json";

    public PackFixture(int[] levelsPerCategory, int xpGranted = 60, string? saved = null)
    {
        if (saved is not null)
        {
            // Stored before the managers exist, so that they find it when they load.
            Prefs.SetString(SaveKey, saved);
        }
        // Components wake only when this scope ends, by which time their ids, lists and experience
        // settings are filled in.
        using (EngineObject.DeferAwake())
        {
            new GameObject("SaveManager").AddComponent<SaveManager>();
            var popups = new GameObject("Popups", typeof(RectTransform));
            Popup = new GameObject("LevelComplete", typeof(RectTransform)).AddComponent<RecordingPopup>();
            Popup.transform.SetParent(popups.transform, false);
            // Without an animation a test can check the outcome straight after hiding the popup.
            Popup.animDuration = 0;
            popups.AddComponent<PopupManager>().popupInfos.Add(new PopupInfo { popupId = "level_complete", popup = Popup });

            var screens = new GameObject("Screens", typeof(RectTransform));
            var manager = screens.AddComponent<ScreenManager>();
            foreach (var id in new[] { "main", "game" })
            {
                var screen = new GameObject(id, typeof(RectTransform)).AddComponent<Corvel.Screen>();
                screen.id = id;
                screen.transform.SetParent(screens.transform, false);
                manager.screens.Add(screen);
            }
            Screens = manager;

            Game = new GameObject("WordGame").AddComponent<FakePackGame>();
            Game.levelsPerCategory = levelsPerCategory;
            Pack = new GameObject("PuzzlePack").AddComponent<PuzzlePackGameManager>();
            Pack.saveId = "puzzlepack";
            Pack.firstLevelXpNeeded = 100;
            Pack.additionalXpPerLevel = 50;
            Pack.xpGrantedPerLevelCompleted = xpGranted;
            Pack.packGameInfos.Add(new PackGameInfo { name = "Word game", manager = Game.gameObject, gameScreenId = "game" });
        }
    }

    public FakePackGame Game { get; }
    public PuzzlePackGameManager Pack { get; }
    public RecordingPopup Popup { get; }
    public ScreenManager Screens { get; }

    /// <summary>
    /// Indexes count from 0, and the pack game index is 0 because the fixture adds a single game.
    /// </summary>
    public void Complete(int category, int level) =>
        Game.OnPackLevelComplete!(new PackLevelCompleteData { packGameIndex = 0, categoryIndex = category, levelIndex = level });
}
