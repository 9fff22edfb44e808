using Gridfinder.Engine.Core;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.Storage;

namespace Gridfinder.App;

/// <summary>The first scene's one decision: the privacy page for a new player, the main scene otherwise.</summary>
public sealed class ApplicationLoader : MonoBehaviour
{
    public const string PrivacyAcceptedKey = " Nimba.WS.PrivacyAccepted";

    protected override void Awake()
    {
        var accepted = Prefs.GetInt(PrivacyAcceptedKey, 0) == 1;
        SceneManager.LoadSceneAsync(accepted ? SceneNames.Main : SceneNames.PrivacyPage, LoadSceneMode.Single);
    }
}
