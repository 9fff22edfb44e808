/*
 * Checks the engine's preferences each frame until they report a save problem, then shows one
 * localized toast and stays quiet.
 */
using Gridfinder.Engine;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.Storage;

namespace Gridfinder.Shell;

/// <summary>Tells the player, once a run, that their progress cannot be saved and why.</summary>
public sealed class SaveProblemNotice : MonoBehaviour
{
    private bool _told;

    protected override void Update()
    {
        // Also returns while there is no engine loop or no preferences yet, so the check simply
        // repeats next frame.
        if (_told || EngineLoop.Current?.Prefs is not { SaveProblemKind: not SaveProblemKind.None } prefs)
        {
            return;
        }
        _told = true;
        ToastController.Show(Localizer.Get(MessageKey(prefs.SaveProblemKind)));
    }

    /// <summary>
    /// Any kind not named here falls to the disk message.
    /// </summary>
    public static string MessageKey(SaveProblemKind kind) => kind switch
    {
        SaveProblemKind.Unreadable => "save_failed_unreadable",
        SaveProblemKind.Denied => "save_failed_denied",
        _ => "save_failed_disk",
    };
}
