using Gridfinder.Engine.Core;
using Gridfinder.Engine.InputSystem;
using Gridfinder.Engine.Scenes;

namespace Gridfinder.Shell;

/// <summary>
/// The device back key (Escape): it closes the shell popup on top, and on a page without the framework's screen manager
/// it goes back a page (on the home page the navigator asks before quitting). A page with a screen manager leaves the key
/// to it, which goes back a screen and hands the key here once there is none to go back to.
/// </summary>
public sealed class PopupBackKey : MonoBehaviour
{
    protected override void Awake() => Corvel.ScreenManager.BackAtRoot = LeavePage;

    protected override void OnDestroy()
    {
        if (Corvel.ScreenManager.BackAtRoot == LeavePage)
        {
            Corvel.ScreenManager.BackAtRoot = null;
        }
    }

    // Late, so a component that takes Escape for itself (a keyboard selection) has had it first.
    protected override void LateUpdate()
    {
        if (!Input.GetKeyDown(KeyCode.Escape))
        {
            return;
        }
        if (Navigator.IsPopup(SceneManager.GetActiveScene().name) || !Corvel.ScreenManager.Exists)
        {
            LeavePage();
        }
    }

    private static void LeavePage() => Navigator.Instance?.OnBackPressed();
}
