using Corvel;
using Gridfinder.App;
using Gridfinder.Art;
using Gridfinder.Art.Sound;
using Gridfinder.Campaign;
using Gridfinder.Engine;
using Gridfinder.Engine.Audio;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.UI;
using Gridfinder.Platform;
using Gridfinder.Platform.Ads;
using Gridfinder.Shell;

namespace Gridfinder.Scenes;

/// <summary>The application shell's scenes: the first scene, privacy, main, reset, home and the shell popups.</summary>
public static class ShellScenes
{
    public static void Register()
    {
        PanelScenes.Register();
        SceneRegistry.Register(SceneNames.ApplicationLoader, BuildApplicationLoader);
        SceneRegistry.Register(SceneNames.PrivacyPage, BuildPrivacyPage);
        SceneRegistry.Register(SceneNames.Main, BuildMain);
        SceneRegistry.Register(SceneNames.ResetPage, BuildResetPage);
        SceneRegistry.Register(SceneNames.HomePage, HomePageScene.Build);
        PackPageScene.Register();
        QuitPopupScene.Register();
        GamePageScene.Register();
        MapPageScene.Register();
        WordSearchPageScene.Register();
        DailyPageScene.Register();
        StatisticsPageScene.Register();
        SceneRegistry.Register(SceneNames.SettingsPopup, BuildSettingsPopup);
        SceneRegistry.Register(SceneNames.MinVersionPopup, BuildMinVersionPopup);
        SceneRegistry.Register(SceneNames.Empty, _ => { });
    }

    /// <summary>
    /// A canvas for the portrait-designed shell screens: it keeps the 1920-unit height, so a landscape window shows the
    /// same column centred with room at the sides; only very tall windows switch to matching the width.
    /// </summary>
    public static UiNode PortraitCanvas(string name, int sortingOrder = 0)
    {
        var canvas = Ui.Canvas(name, sortingOrder, match: 1f);
        canvas.With<CanvasScalerMatchFitter>(f =>
        {
            f.canvasScaler = canvas.Get<CanvasScaler>();
            f.quattroterzi = 1f;
            f.sedicinoni = 1f;
            f.ultrawide = 0f;
        });
        return canvas;
    }

    private static UiNode Page(string name)
    {
        var canvas = PortraitCanvas(name);
        Ui.Node("Background", canvas).Fill().Sprite(Sprites.Background, Color.white);
        return canvas;
    }

    public static void BuildApplicationLoader(Scene scene)
    {
        ApplicationLoaderSplash.Build(scene);
        new GameObject("ApplicationLoader").AddComponent<ApplicationLoader>();
    }

    public static void BuildPrivacyPage(Scene scene)
    {
        var canvas = Page("Canvas");
        var manager = canvas.Go.AddComponent<PrivacyPageManager>();
        Ui.Node("Title", canvas).Anchor(Stretch.Top, 160f, 190f).Text("", TypeScale.Title, Palette.TextDark).Localized("privacy_title");
        // The card holds the few lines of the notice and the terms button, with no empty band between them.
        var card = Ui.Node("Card", canvas).Anchor(Pin.Center, 920f, 600f, 0f, 40f).Panel();
        Ui.Node("Body", card).Fill(60f, 200f, 60f, 56f).Text("", TypeScale.Body, Palette.TextDark, bold: false, alignment: TextAnchor.UpperLeft)
            .Localized("privacy_body").Get<Text>().horizontalOverflow = HorizontalWrapMode.Wrap;
        var terms = Ui.Node("Terms", card).Anchor(Pin.Bottom, 720f, 110f, 0f, 60f);
        terms.With<LinkOpener>(out var link);
        terms.TextButton("", Palette.Secondary, out var termsLabel, TypeScale.ButtonSmall, TypeScale.Small, onClick: link.OnClick);
        termsLabel.Label.Localized("privacy_terms");
        // A long label ("Politique de confidentialité") keeps a margin inside the button instead of filling it.
        termsLabel.Label.rectTransform.offsetMin = termsLabel.Label.rectTransform.offsetMin with { X = 48f };
        termsLabel.Label.rectTransform.offsetMax = termsLabel.Label.rectTransform.offsetMax with { X = -48f };
        // The toasts are built here too: a terms link that cannot open says so before Main exists.
        Toasts();
        var accept = Ui.Node("Accept", canvas).Anchor(Pin.Bottom, 700f, 170f, 0f, 260f);
        accept.TextButton("", Palette.Success, out var acceptLabel, onClick: manager.OnAcceptClicked);
        acceptLabel.Label.Localized("privacy_accept");
        PageAnimationKit.Slide(canvas, card.Rect);
    }

    public static void BuildMain(Scene scene)
    {
        var services = new GameObject("Provider");
        var provider = services.AddComponent<Provider>();
        provider._nimbaAnalytics = services.AddComponent<NimbaAnalytics>();
        var time = services.AddComponent<GoogleTimeProvider>();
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
        progression.Configure(CampaignTables.Load());

        Toasts();
        Loading();
    }

    private static string? Setting(string key) =>
        EngineLoop.Current?.Options.Settings is { } settings && settings.TryGetValue(key, out var value) ? value : null;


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
            var tracks = new AudioClip[SoundBank.MusicIds.Count];
            Parallel.For(0, tracks.Length, i => tracks[i] = bank.Get(SoundBank.MusicIds[i]));
            mainThread.Post(_ =>
            {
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
        if (ToastController.Instance is { IsAlive: true })
        {
            return;
        }
        var canvas = PortraitCanvas("Toasts", 85);
        var template = Ui.Node("Toast", canvas).Anchor(Pin.Bottom, 900f, 170f, 0f, 320f).Sprite(Sprites.Pill, Palette.TextDark.WithAlpha(0.92f));
        template.With<CanvasGroup>(out var group, g => g.blocksRaycasts = false);
        var label = Ui.Node("Message", template).Fill(56f, 12f, 56f, 12f).Text("", TypeScale.Body, Palette.TextLight, minSize: 24);
        // Wrapped, so a message that names an address takes two lines before it shrinks.
        label.Get<Text>().horizontalOverflow = HorizontalWrapMode.Wrap;
        template.With<ToastView>(out var view, v =>
        {
            v.canvasGroup = group;
            v.messageText = label.Get<Text>();
        });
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
        StartupError(root);

        // The tasks live under their own node: the last one removes it and leaves this screen up until the page replaces it.
        var tasks = new GameObject("Tasks");
        tasks.transform.SetParent(root.Rect, false);
        T Task<T>(string name, params AppStartTask[] deps) where T : AppStartTask, new()
        {
            var go = new GameObject(name);
            go.transform.SetParent(tasks.transform, false);
            var t = go.AddComponent<T>();
            t.dependencies = deps;
            return t;
        }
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
        var card = Ui.Node("Card", node).Anchor(Pin.Center, 860f, 760f).Panel();
        card.Heading("").Localized("startup_failed_title");
        var message = Ui.Node("Message", card).Fill(60f, 260f, 60f, 120f).Text("", TypeScale.Body, Palette.TextDark, bold: false, minSize: 24);
        message.Get<Text>().horizontalOverflow = HorizontalWrapMode.Wrap;
        var retry = Ui.Node("Retry", card).Anchor(Pin.Bottom, 360f, 150f, -200f, 70f);
        var retryButton = retry.RaisedButton("", Palette.Success, out var retryLabel);
        retryLabel.Localized("retry");
        var quit = Ui.Node("Quit", card).Anchor(Pin.Bottom, 360f, 150f, 200f, 70f);
        var quitButton = quit.RaisedButton("", Palette.Danger, out var quitLabel);
        quitLabel.Localized("quit");
        root.With<LoadingOperationErrorPopupController>(c =>
        {
            c.popup = node.Go;
            c.text = message.Go;
            c.retryButton = retryButton;
            c.quitButton = quitButton;
        });
        node.Go.SetActive(false);
    }

    public static void BuildResetPage(Scene scene)
    {
        var canvas = Page("Canvas");
        canvas.Go.AddComponent<GameReset>();
        PanelScenes.Spinner(Ui.Node("Spinner", canvas).Anchor(Pin.Center, 160f, 160f));
        PageAnimationKit.FadeAndPop(canvas);
    }

    public static void BuildSettingsPopup(Scene scene)
    {
        var canvas = PortraitCanvas("Canvas", 50);
        var card = Ui.Node("Card", canvas).Anchor(Pin.Center, 900f, 1590f).Panel();
        var manager = canvas.Go.AddComponent<SettinsPageManager>();
        Ui.Node("Title", card).Anchor(Stretch.Top, 110f, 50f).Text("", TypeScale.Heading, Palette.TextDark).Localized("settings");
        var rows = new (string Key, Func<bool> Read, Action<bool> Write)[]
        {
            ("sound", Provider.IsSoundOn, Provider.SetSoundOn),
            ("music", () => Provider.GetAudio()?.playing ?? true, on => Provider.GetAudio()?.SetMusicOn(on)),
            // No vibration row: the desktop has no vibration to switch.
            ("personalised_ads", PrivacyPrefs.IsPersonalizedAdsAllowed, PrivacyPrefs.SetPersonalizedAdsAllowed),
            ("colour_blind", () => AccessibilitySettings.ColorBlindCues, AccessibilitySettings.SetColorBlindCues),
            ("reduce_motion", () => AccessibilitySettings.ReduceMotion, AccessibilitySettings.SetReduceMotion),
            ("larger_text", () => AccessibilitySettings.LargerText, AccessibilitySettings.SetLargerText),
        };
        for (var i = 0; i < rows.Length; i++)
        {
            var (key, read, write) = rows[i];
            var row = Ui.Node(key, card).Anchor(Stretch.Top, 116f, 180f + i * 130f);
            row.Rect.sizeDelta = new(-120f, 116f);
            Ui.Node("Name", row).Anchor(Pin.Left, 540f, 110f).Text("", TypeScale.Body, Palette.TextDark, alignment: TextAnchor.MiddleLeft, minSize: 28).Localized(key);
            var toggle = ToggleSliderKit.Build(Ui.Node("Toggle", row).Anchor(Pin.Right, 200f, 100f)).Toggle;
            manager.BindSwitch(toggle, read, write);
        }
        Ui.Node("LanguageTitle", card).Anchor(Stretch.Top, 80f, 970f).Text("", TypeScale.Body, Palette.TextMuted).Localized("language");
        var languages = Ui.Node("Languages", card).Anchor(Stretch.Top, 130f, 1050f);
        for (var i = 0; i < Localizer.languages.Count; i++)
        {
            var language = Localizer.languages[i];
            var pill = Ui.Node(language.Code, languages).Anchor(Pin.Center, 230f, 110f, (i - 1) * 260f, 0f);
            pill.TextButton(language.Code.ToUpperInvariant(), Palette.Secondary, out var parts, TypeScale.ButtonSmall,
                onClick: () => manager.SelectLanguage(language.Name));
            // The language in use is the filled pill with a check; the others are plain and quiet.
            var face = pill.Get<Image>();
            var check = Ui.Node("Current", pill).Anchor(Pin.TopRight, 56f, 56f, 10f, 14f).Disc(Palette.Success);
            Ui.Node("Icon", check).Fill().Icon(Icons.Find("check"), 40f, Palette.TextLight);
            void Mark()
            {
                var current = Localizer.current == language;
                face.color = current ? Palette.Secondary : Palette.PanelInset;
                parts.Label.color = current ? Palette.TextLight : Palette.TextDark;
                check.Go.SetActive(current);
            }
            Mark();
            manager.changed += Mark;
        }
        var contact = Ui.Node("Contact", card).Anchor(Pin.Bottom, 560f, 120f, 0f, 230f);
        contact.With<ContactUs>(out var mail);
        contact.TextButton("", Palette.Primary, out var contactLabel, TypeScale.ButtonSmall, onClick: mail.SendEmail);
        contactLabel.Label.Localized("contact_us");
        var close = Ui.Node("Close", card).Anchor(Pin.Bottom, 560f, 130f, 0f, 70f);
        close.TextButton("", Palette.Success, out var closeLabel, TypeScale.ButtonSmall, onClick: () => Navigator.Instance?.GoBack(null));
        closeLabel.Label.Localized("close");
        PageAnimationKit.PopupPop(canvas, card.Rect);
    }

    public static void BuildMinVersionPopup(Scene scene)
    {
        var canvas = PortraitCanvas("Canvas", 50);
        canvas.Go.AddComponent<PageManager>();
        var card = Ui.Node("Card", canvas).Anchor(Pin.Center, 860f, 720f).Panel();
        card.Heading(Localizer.Get("update_title"));
        Ui.Node("Body", card).Fill(60f, 260f, 60f, 140f).Text("", TypeScale.Body, Palette.TextDark, bold: false).Localized("update_body");
        var update = Ui.Node("Update", card).Anchor(Pin.Bottom, 560f, 150f, 0f, 110f);
        update.With<GoToStoreButton>(out var store);
        update.TextButton("", Palette.Success, out var label, onClick: store.OnUpdatePressed);
        label.Label.Localized("update");
        PageAnimationKit.PopupPop(canvas, card.Rect);
    }
}
