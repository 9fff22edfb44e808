/*
 * Builds the root scene that starts the game. BuildMain puts the services on one "Provider"
 * object, then creates the navigator, the camera and the campaign progression, and after them the
 * toast layer and the loading screen. Loading describes start-up as task objects linked by their
 * dependencies, which end in loading the first page and removing the task node. Music is prepared
 * in the background where possible, so the audio controller is handed out before it has tracks.
 * The start-up error card is built along with the loading screen but stays hidden until its
 * controller needs it.
 */
using Gridfinder.App;
using Gridfinder.Art;
using Gridfinder.Art.Sound;
using Gridfinder.Campaign;
using Gridfinder.Engine;
using Gridfinder.Engine.Audio;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.UI;
using Gridfinder.Platform;
using Gridfinder.Platform.Ads;
using Gridfinder.Shell;

namespace Gridfinder.Scenes;

/// <summary>The shell's root scene: the services, the navigator, the music, the toasts and the start-up loading screen.</summary>
public static partial class ShellScenes
{
    public static void BuildMain(Scene scene)
    {
        var services = new GameObject("Provider");
        var provider = services.AddComponent<Provider>();
        provider._nimbaAnalytics = services.AddComponent<NimbaAnalytics>();
        var time = services.AddComponent<GoogleTimeProvider>();
        // Without the setting the address is an empty string, never null.
        time.timeSourceAddress = Setting(AppConfig.TimeSourceSetting) ?? "";
        provider._timeProvider = time;
        var presenter = services.AddComponent<HouseAdPresenter>();
        var ads = services.AddComponent<AdMobController>();
        ads.sdk = new HouseAdsSdk(PlatformServices.Current.AdFill, presenter);
        provider._iadsController = ads;
        provider._audioController = Music(services);

        var navigatorObject = new GameObject("Navigator");
        navigatorObject.AddComponent<PopupBackKey>();
        var navigator = navigatorObject.AddComponent<Navigator>();
        navigator.rootScene = SceneNames.Main;
        navigator.homeScene = SceneNames.HomePage;
        // The back key on the home page asks before quitting.
        navigator.homeBackScene = SceneNames.QuitPopup;

        var camera = new GameObject("Main Camera");
        camera.AddComponent<Camera>().backgroundColor = Palette.BackgroundBottom;
        camera.AddComponent<MainCamera>();

        var progression = new GameObject("GameProgression").AddComponent<GameProgressionController>();
        progression.Configure(CampaignTables.TakeShipped());

        Toasts();
        Loading();
    }

    /// <summary>
    /// Gives null when there is no running engine loop, when it has no settings, or when the key is
    /// missing, so callers choose their own fallback.
    /// </summary>
    private static string? Setting(string key) =>
        EngineLoop.Current?.Options.Settings is { } settings && settings.TryGetValue(key, out var value) ? value : null;

    /// <summary>
    /// Returns the controller at once; on the background path its tracks arrive later, so callers
    /// must not count on them being there.
    /// </summary>
    private static AudioController Music(GameObject host)
    {
        var source = host.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.loop = true;
        source.volume = 0.5f;
        var music = host.AddComponent<AudioController>();
        music._audioSource = source;
        var bank = SoundBank.Default;
        // Composing the tracks takes longer than the whole rest of start-up, so it runs off the main thread and the
        // music starts when they are ready; without a frame loop to hand them back to, they are made here.
        var mainThread = SynchronizationContext.Current;
        if (mainThread is null)
        {
            music.SetTracks([.. SoundBank.MusicIds.Select(bank.Get)]);
            return music;
        }
        Task.Run(() =>
        {
            // Each parallel step writes only its own slot, so the tracks keep the order of
            // MusicIds whichever is finished first.
            var tracks = new AudioClip[SoundBank.MusicIds.Count];
            Parallel.For(0, tracks.Length, i => tracks[i] = bank.Get(SoundBank.MusicIds[i]));
            // SetTracks is posted back because the controller belongs to the main thread.
            mainThread.Post(_ =>
            {
                // The controller may have been destroyed while the tracks were being made; then
                // they are dropped.
                if (music)
                {
                    music.SetTracks(tracks);
                }
            }, null);
        });
        return music;
    }

    private static void Toasts()
    {
        // A live toast controller is kept when the root scene is built again, which avoids a
        // second toast layer. The IsAlive test matters because a destroyed controller can still be
        // referenced here, and then a new one is built.
        if (ToastController.Instance is { IsAlive: true })
        {
            return;
        }
        var canvas = PortraitCanvas("Toasts", 85);
        var template = Ui.Node("Toast", canvas).Anchor(Pin.Bottom, 900f, 170f, 0f, 320f).Sprite(Sprites.Pill, Palette.TextDark.WithAlpha(0.92f));
        // The toast lets touches through, so it does not block the buttons it covers.
        template.With<CanvasGroup>(out var group, g => g.blocksRaycasts = false);
        var label = Ui.Node("Message", template).Fill(56f, 12f, 56f, 12f).Text("", TypeScale.Body, Palette.TextLight, minSize: 24);
        // Wrapped, so a message that names an address takes two lines before it shrinks.
        label.Get<Text>().horizontalOverflow = HorizontalWrapMode.Wrap;
        template.With<ToastView>(out var view, v =>
        {
            v.canvasGroup = group;
            v.messageText = label.Get<Text>();
        });
        // The toast built here is only the template for the controller, so it is switched off and
        // never shown as it stands.
        template.Go.SetActive(false);
        canvas.With<ToastController>(c => c.viewTemplate = view);
        canvas.With<SaveProblemNotice>();
    }

    private static void Loading()
    {
        var root = PortraitCanvas("Loading", 60);
        Ui.Node("Background", root).Fill().Sprite(Sprites.Background, Color.white, raycastTarget: true);
        Ui.Node("Title", root).Anchor(Pin.Center, 1000f, 220f, 0f, 200f).Text("Gridfinder", TypeScale.Display, Palette.TextDark);
        PanelScenes.Spinner(Ui.Node("Spinner", root).Anchor(Pin.Center, 160f, 160f, 0f, -120f));
        Ui.Node("Caption", root).Anchor(Pin.Center, 800f, 80f, 0f, -300f).Text("", TypeScale.Caption, Palette.TextMuted, bold: false).Localized("loading");
        root.With<LoadingTaskExceptionHandler>();
        // Added after the background, title and spinner so that it is drawn over them, and on the
        // root, not under the task node, so it outlives the tasks.
        StartupError(root);

        // The tasks live under their own node: the last one removes it and leaves this screen up until the page replaces it.
        var tasks = new GameObject("Tasks");
        tasks.transform.SetParent(root.Rect, false);
        // Creates one task on its own child object and records the tasks it has to wait for; with
        // no further arguments the list is empty and the task waits for nothing.
        T Task<T>(string name, params AppStartTask[] deps) where T : AppStartTask, new()
        {
            var go = new GameObject(name);
            go.transform.SetParent(tasks.transform, false);
            var t = go.AddComponent<T>();
            t.dependencies = deps;
            return t;
        }
        // Tasks are created in dependency order, since each one names earlier ones. Firebase, ads
        // and scene preloading have no dependencies; the version check waits for Firebase, the
        // scene load for Firebase, the version check and the preload, and the removal for the
        // load. Nothing lists the ads task, so slow ads do not hold up the first page.
        var firebase = Task<FirebaseInitTask>("FirebaseInitTask");
        var minVersion = Task<MinVersionCheckTask>("MinVersionCheckTask", firebase);
        Task<InitializeAdsTask>("InitializeAdsTask");
        var preload = Task<PreloadScenesTask>("PreloadScenesTask");
        var load = Task<LoadSceneTask>("LoadSceneTask", firebase, minVersion, preload);
        Task<DestroyLoadingTask>("DestroyLoadingTask", load);
    }

    private static void StartupError(UiNode root)
    {
        var node = Ui.Node("StartupError", root).Fill();
        node.Image(Palette.Overlay, raycastTarget: true);
        var card = Ui.Node("Card", node).Anchor(Pin.Center, 860f, 820f).Panel();
        // Two lines of room: the title runs long in French and Italian.
        var title = Ui.Node("Title", card).Anchor(Stretch.Top, 150f, 36f).Text("", TypeScale.Subheading, Palette.TextDark, minSize: 24).Localized("startup_failed_title");
        // On a node stretched across its parent, a negative width is an inset: the title is 96
        // units narrower than the 860-unit card, so 764 wide.
        title.Rect.sizeDelta = new(-96f, 150f);
        title.Get<Text>().horizontalOverflow = HorizontalWrapMode.Wrap;
        // The insets leave 820 - 250 - 200 = 370 units of height for the text, between the title
        // and the buttons.
        var message = Ui.Node("Message", card).Fill(60f, 250f, 60f, 200f).Text("", TypeScale.Body, Palette.TextDark, bold: false, minSize: 24);
        message.Get<Text>().horizontalOverflow = HorizontalWrapMode.Wrap;
        var retry = Ui.Node("Retry", card).Anchor(Pin.Bottom, 360f, 150f, -200f, 70f);
        var retryButton = retry.RaisedButton("", Palette.Success, out var retryLabel);
        retryLabel.Localized("retry");
        var quit = Ui.Node("Quit", card).Anchor(Pin.Bottom, 360f, 150f, 200f, 70f);
        var quitButton = quit.RaisedButton("", Palette.Danger, out var quitLabel);
        quitLabel.Localized("quit");
        // The controller sits on the root and not on the popup node, so it stays active while the
        // popup is switched off and can bring it up.
        root.With<LoadingOperationErrorPopupController>(c =>
        {
            c.popup = node.Go;
            c.text = message.Go;
            c.retryButton = retryButton;
            c.quitButton = quitButton;
        });
        node.Go.SetActive(false);
    }
}
