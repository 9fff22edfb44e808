/*
 * Builds a page for trying the house ads without the rest of the shell. Build sets up its own ad
 * controller with a presenter and analytics on one "Ads" object, starts it and shows the banner,
 * then adds the buttons that call that controller. The status label is shared by the rewarded
 * button's handler and its result callback.
 */
using Gridfinder.App;
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.UI;
using Gridfinder.Platform;
using Gridfinder.Platform.Ads;

namespace Gridfinder.Scenes;

/// <summary>Our house ads on their own: an interstitial, a rewarded video and the banner, each a button away.</summary>
public static class HouseAdsDemo
{
    public const string SceneName = "HouseAdsDemo";

    public static void Build(Scene scene)
    {
        var canvas = Ui.Canvas("Canvas");
        Ui.Node("Background", canvas).Fill().Sprite(Sprites.Background, Color.white);
        Ui.Node("Title", canvas).Anchor(Stretch.Top, 160f, 200f).Text("House ads", TypeScale.Title, Palette.TextDark);

        var services = new GameObject("Ads");
        var presenter = services.AddComponent<HouseAdPresenter>();
        var ads = services.AddComponent<AdMobController>();
        ads.analytics = services.AddComponent<NimbaAnalytics>();
        ads.sdk = new HouseAdsSdk(PlatformServices.Current.AdFill, presenter);
        // The analytics and the SDK are assigned before Init, so the controller has both when it
        // starts.
        ads.Init();
        ads.ShowBanner();

        var status = Ui.Node("Status", canvas).Anchor(Pin.Center, 900f, 100f, 0f, 360f).Text("", TypeScale.Body, Palette.TextMuted, bold: false).Get<Text>();
        Ui.Node("Interstitial", canvas).Anchor(Pin.Center, 700f, 170f, 0f, 120f)
            .RaisedButton("Show interstitial", Palette.Secondary).onClick.AddListener(ads.ShowInterstitial);
        Ui.Node("Rewarded", canvas).Anchor(Pin.Center, 700f, 170f, 0f, -110f)
            .RaisedButton("Watch a video", Palette.Success).onClick.AddListener(() =>
            {
                status.text = ads.IsRewardedLoaded ? "Watch to the end for the reward" : "No video loaded yet";
                // The status is written before this call, so the outcome replaces it even if the
                // callback runs at once. The callback changes only the text; no coins are paid in
                // it.
                ads.WatchVideo(earned => status.text = earned ? "Reward earned: 50 coins!" : "No reward", "demo");
            });
    }
}
