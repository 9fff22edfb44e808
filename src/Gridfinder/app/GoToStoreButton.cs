using Gridfinder.Engine.Core;

namespace Gridfinder.App;

/// <summary>The minimum-version popup's update button: opens the store page of this platform, which on the desktop is none.</summary>
public sealed class GoToStoreButton : MonoBehaviour
{
    public void OnUpdatePressed() => Application.OpenURL(StoreLink(Application.platform));

    public static string StoreLink(string platform) => platform switch
    {
        "Android" => RemoteSettingKeys.AndroidStoreLink,
        "iOS" => RemoteSettingKeys.IosStoreLink,
        _ => "",
    };
}
