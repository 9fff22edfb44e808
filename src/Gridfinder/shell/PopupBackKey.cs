using Gridfinder.Engine.Core;
using Gridfinder.Engine.InputSystem;
using Gridfinder.Engine.Scenes;

namespace Gridfinder.Shell;

/// <summary>
/// The device back key (Escape) closes the shell popup on top. Pages leave the key to the framework's screen
/// manager, which owns back navigation inside a game.
/// </summary>
public sealed class PopupBackKey : MonoBehaviour
{
    // Late, so a component that takes Escape for itself (a keyboard selection) has had it first.
    protected override void LateUpdate()
    {
        if (Input.GetKeyDown(KeyCode.Escape) && Navigator.IsPopup(SceneManager.GetActiveScene().name))
        {
            Navigator.Instance?.OnBackPressed();
        }
    }
}
