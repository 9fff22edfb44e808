using Gridfinder.Engine.Scenes;
using Gridfinder.Shell;

namespace Gridfinder.App;

/// <summary>The first page a new player sees; accepting records consent and starts the game.</summary>
public sealed class PrivacyPageManager : PageManager
{
    public void OnAcceptClicked()
    {
        PrivacyPrefs.SetPersonalizedAdsAllowed(true);
        PrivacyPrefs.SetPrivacyAccepted(true);
        Engine.Storage.Prefs.Save();
        SceneManager.LoadSceneAsync(SceneNames.Main, LoadSceneMode.Single);
    }
}
