using Corvel;
using Gridfinder.App;
using Gridfinder.Art;
using Gridfinder.Engine.Fonts;
using Gridfinder.Scenes;
using Gridfinder.Shell;

namespace Gridfinder.Campaign;

/// <summary>The rows of the home hub, top to bottom, under the campaign's own card. A new destination is one more row here.</summary>
public static class HubEntries
{
    public static IReadOnlyList<HubEntry> All() =>
    [
        new("WordSearch", "word_search", Palette.Primary, Icons.Find("grid_on"), () => OpenPack(PackGames.WordSearch)),
        new("WordConnect", "word_connect", Palette.Secondary, Icons.Find("donut_large"), () => OpenPack(PackGames.WordConnect)),
        new("WordBlocks", "word_blocks", Palette.Success, Icons.Find("view_module"), () => OpenPack(PackGames.WordBlocks)),
        new("Daily", "daily_title", Palette.Category(8), Icons.Find("today"), () => Navigator.Instance?.GoTo(SceneNames.DailyPage)),
        new("Map", "map", Palette.Accent, Icons.Find("map"), () => Navigator.Instance?.GoTo(MapPageScene.SceneName)),
        new("Categories", "categories", Palette.Danger, Icons.Find("category"), () => Navigator.Instance?.GoTo(WordSearchPageScene.SceneName)),
    ];

    /// <summary>Opens the pack front end on the categories of one game.</summary>
    public static void OpenPack(int gameIndex) => Navigator.Instance?.GoTo(SceneNames.PackPage, new PackPageContext(gameIndex));
}
