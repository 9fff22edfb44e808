/*
 * Records one step of back navigation, with the context to redeliver.
 */
namespace Gridfinder.Shell;

public sealed record HistoryEntry(string sceneName, bool isPopup, SceneContext? context);
