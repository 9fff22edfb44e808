/*
 * Runs the game's own menus by reacting to clicks, to level and target-mode changes, and to the
 * events of ScreenManager. Start creates the row pools, takes over the selection of a level
 * already active, fills the lists and subscribes; OnDestroy unsubscribes. The shared state is
 * selectedPack and selectedCategory, which must be set before BuildLevelList runs, since it and
 * the top bar titles read them. With packGameMode on, no pools or screen subscriptions are made,
 * which leaves the play button's text, the hint prices and icon, the background and the level
 * title.
 */
using System.Globalization;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.UI;
using EngineColor = Gridfinder.Engine.Core.Color;

namespace Corvel.WordConnect;

/// <summary>
/// The Word Connect menus when the game runs on its own: the home screen's points and play button, the pack and level
/// lists, the background that cross-fades to the pack's picture, the top bar's titles and the hint buttons' states.
/// </summary>
public sealed class UIController : SingletonComponent<UIController>
{
    public const string PackScreenId = "pack";
    public const string LevelScreenId = "level";
    public const string GameScreenId = "game";

    /// <summary>
    /// Read in Start, so it has to be set before then; switching it off later would leave the pools
    /// null, and the list builders would return at once.
    /// </summary>
    public bool packGameMode;
    public Text? gamePointsText;
    public GameObject? playButton;
    public Text? playButtonText;
    public Image? backgroundImage;
    public Sprite? mainBackgroundSprite;
    public float backgroundFadeDuration = 0.35f;

    /// <summary>The picture of each pack's background name.</summary>
    public Dictionary<string, Sprite> packBackgrounds = new(StringComparer.Ordinal);

    public GameObject? packItemUIPrefab;
    public GameObject? categoryItemUI;
    public GameObject? levelItemUIPrefab;
    public RectTransform? packListContainer;
    public RectTransform? levelListContainer;
    public Text? coinsPerHintText;
    public Text? coinsPerMultiHintText;
    public Text? coinsPerTargetHintText;
    public Graphic? hintSelectIcon;
    public EngineColor hintSelectIconNormalColor = EngineColor.white;
    public EngineColor hintSelectIconActiveColor = EngineColor.white;
    public GameObject? hintSelectOverlay;
    public CanvasGroup? topBarBackButton;
    public Text? topBarPackText;
    public Text? topBarCategoryText;
    public Text? topBarLevelText;
    public float topBarAnimDuration = 0.35f;

    private ObjectPool? _packPool;
    private ObjectPool? _categoryPool;
    private ObjectPool? _levelPool;
    private Image? _fadingBackground;
    /// <summary>
    /// Kept from Start so that OnDestroy detaches from the very object it attached to, without
    /// looking the manager up again; null means nothing was attached.
    /// </summary>
    private ScreenManager? _screens;

    public PackInfo? selectedPack { get; private set; }

    public CategoryInfo? selectedCategory { get; private set; }

    public Image? fadingBackground => _fadingBackground;

    /// <summary>
    /// Null when no game manager exists, a case the callers handle by falling back to defaults or
    /// doing nothing.
    /// </summary>
    private static WordConnectGameManager? Game => WordConnectGameManager.Exists ? WordConnectGameManager.Instance : null;

    protected override void Start()
    {
        var game = Game;
        if (!packGameMode)
        {
            _packPool = MakePool(packItemUIPrefab, "pack_item_pool_container");
            _categoryPool = MakePool(categoryItemUI, "category_item_pool_container");
            _levelPool = MakePool(levelItemUIPrefab, "level_item_pool_container");
            // Comes before Refresh, which builds the level list from this selection.
            if (game?.activeLevel is { } active)
            {
                selectedPack = active.pack;
                selectedCategory = active.category;
            }
            ShowGamePoints();
            Refresh();
            playButton?.SetActive(!(game?.IsGameCompleted() ?? false));
            _screens = ScreenManager.Exists ? ScreenManager.Instance : null;
            if (_screens is not null)
            {
                _screens.OnShowingScreen += OnShowingScreen;
                _screens.OnSwitchingScreens += OnSwitchingScreens;
            }
        }
        if (game is not null)
        {
            SetText(coinsPerHintText, game.coinCostPerHint.ToString(CultureInfo.InvariantCulture));
            SetText(coinsPerMultiHintText, game.coinCostPerMultiHint.ToString(CultureInfo.InvariantCulture));
            SetText(coinsPerTargetHintText, game.coinCostPerTargetHint.ToString(CultureInfo.InvariantCulture));
        }
        OnTargetModeChanged();
    }

    protected override void OnDestroy()
    {
        if (_screens is not null)
        {
            _screens.OnShowingScreen -= OnShowingScreen;
            _screens.OnSwitchingScreens -= OnSwitchingScreens;
        }
        base.OnDestroy();
    }

    /// <summary>
    /// Follows a level however it was started: Play passes only a number, so the pack and category
    /// are taken from the active level here.
    /// </summary>
    public void OnLevelStarted()
    {
        if (Game?.activeLevel is not { } active)
        {
            return;
        }
        selectedPack = active.pack;
        selectedCategory = active.category;
        SetText(topBarLevelText, LevelTitle(active.levelData));
        SetBackground(PackBackground(active.pack));
        Refresh();
    }

    public void OnTargetModeChanged()
    {
        var on = Game?.targetHintActive ?? false;
        if (hintSelectIcon)
        {
            hintSelectIcon!.color = on ? hintSelectIconActiveColor : hintSelectIconNormalColor;
        }
        hintSelectOverlay?.SetActive(on);
    }

    public void Refresh()
    {
        var game = Game;
        // After level 11 the button names level 12. Once the game is completed the old text stays,
        // since there is no next level to name.
        if (game is not null && !game.IsGameCompleted() && playButtonText)
        {
            playButtonText!.text = Localizer.Format("play_level_n", game.lastCompletedLevel + 1);
        }
        if (packGameMode)
        {
            return;
        }
        BuildPackList();
        BuildLevelList();
    }

    /// <summary>
    /// Starts the same level number that Refresh prints on the button. The level starts before the
    /// screen changes because OnSwitchingScreens reads the active level for its title.
    /// </summary>
    public void Play()
    {
        if (Game is not { } game)
        {
            return;
        }
        game.StartLevel(game.lastCompletedLevel + 1);
        ScreenManager.Instance?.Show(GameScreenId);
    }

    /// <summary>
    /// index is a position in pack.categoryInfos and is not checked here. The selection is stored
    /// first because the level list and the titles of the level screen come from it.
    /// </summary>
    public void OnCategoryClicked(PackInfo pack, int index)
    {
        selectedPack = pack;
        selectedCategory = pack.categoryInfos[index];
        SetBackground(PackBackground(pack));
        BuildLevelList();
        ScreenManager.Instance?.Show(LevelScreenId);
    }

    public void OnLevelClicked(int index)
    {
        if (Game is not { } game || selectedPack is null || selectedCategory is null)
        {
            return;
        }
        game.StartLevel(selectedPack, selectedCategory, index);
        ScreenManager.Instance?.Show(GameScreenId);
    }

    /// <summary>Cross-fades the background to <paramref name="sprite"/>: the old picture stays under the new one fading in.</summary>
    public void SetBackground(Sprite? sprite)
    {
        if (!backgroundImage || sprite is null)
        {
            return;
        }
        // The overlay, once it exists, is what the player sees, so the comparison uses its sprite;
        // asking for the same picture again starts no new fade.
        var showing = _fadingBackground ? _fadingBackground! : backgroundImage!;
        if (ReferenceEquals(showing.sprite, sprite))
        {
            return;
        }
        if (!_fadingBackground)
        {
            // First change: the base keeps picture A, and its copy, stretched over it as a child,
            // receives B.
            var copy = Instantiate(backgroundImage!.gameObject, backgroundImage.transform, false);
            copy.name = "fading_background";
            var rect = copy.EnsureRectTransform();
            rect.Stretch(0, 0, 0, 0);
            _fadingBackground = copy.GetComponent<Image>();
        }
        else
        {
            // Later changes: with B on the overlay and C requested, B moves down to the base
            // before C replaces it, so the fade runs from B to C.
            backgroundImage!.sprite = _fadingBackground!.sprite;
        }
        _fadingBackground!.sprite = sprite;
        var fade = UIAnimation.Color(_fadingBackground, EngineColor.white.WithAlpha(0), EngineColor.white, backgroundFadeDuration);
        fade.applyStartOnPlay = true;
        fade.Play();
    }

    /// <summary>
    /// An unknown background name gives null, which SetBackground ignores, so the current picture
    /// stays.
    /// </summary>
    private Sprite? PackBackground(PackInfo pack) => packBackgrounds.GetValueOrDefault(pack.background);

    private void OnShowingScreen(string id)
    {
        if (id == _screens?.homeScreenId || id == PackScreenId)
        {
            SetBackground(mainBackgroundSprite);
            ShowGamePoints();
            playButton?.SetActive(!(Game?.IsGameCompleted() ?? false));
        }
    }

    /// <summary>
    /// Fades only what changes between the two screens. Going from level to game, the pack and
    /// category titles fade out and the level title fades in, while the back button is left alone
    /// because neither screen is home.
    /// </summary>
    private void OnSwitchingScreens(string fromId, string toId)
    {
        var home = _screens?.homeScreenId;
        if (toId == home)
        {
            Fade(topBarBackButton, 1, 0);
        }
        else if (fromId == home)
        {
            Fade(topBarBackButton, 0, 1);
        }
        if (toId == LevelScreenId)
        {
            SetText(topBarPackText, selectedPack?.packName ?? "");
            SetText(topBarCategoryText, selectedCategory?.displayName ?? "");
            Fade(Group(topBarPackText), 0, 1);
            Fade(Group(topBarCategoryText), 0, 1);
        }
        else if (fromId == LevelScreenId)
        {
            Fade(Group(topBarPackText), 1, 0);
            Fade(Group(topBarCategoryText), 1, 0);
        }
        if (toId == GameScreenId)
        {
            if (Game?.activeLevel is { } active)
            {
                SetText(topBarLevelText, LevelTitle(active.levelData));
            }
            Fade(Group(topBarLevelText), 0, 1);
        }
        else if (fromId == GameScreenId)
        {
            Fade(Group(topBarLevelText), 1, 0);
        }
    }

    private void BuildPackList()
    {
        if (_packPool is null || _categoryPool is null || Game is not { } game)
        {
            return;
        }
        // Category items come from one pool shared by the pack rows, so both pools are emptied
        // before any row is set up again.
        _packPool.ReturnAllObjectsToPool();
        _categoryPool.ReturnAllObjectsToPool();
        foreach (var pack in game.packInfos)
        {
            var row = _packPool.GetObject<PackItemUI>(packListContainer ? packListContainer! : (RectTransform)transform);
            // A reused row may keep its old place among its siblings; moving it last makes the
            // display follow the order of packInfos.
            row.transform.SetAsLastSibling();
            row.onCategoryClicked = OnCategoryClicked;
            row.Setup(pack, _categoryPool);
        }
    }

    private void BuildLevelList()
    {
        if (_levelPool is null)
        {
            return;
        }
        // Emptied before the selection check, so that no rows of an earlier category remain when
        // nothing is selected.
        _levelPool.ReturnAllObjectsToPool();
        if (selectedPack is null || selectedCategory is null)
        {
            return;
        }
        var levels = selectedCategory.LevelDatas;
        for (var i = 0; i < levels.Count; i++)
        {
            var row = _levelPool.GetObject<LevelItemUI>(levelListContainer ? levelListContainer! : (RectTransform)transform);
            row.transform.SetAsLastSibling();
            row.Setup(levels[i], selectedPack.color);
            row.Index = i;
            // The index arrives as an argument because a captured i would equal levels.Count in
            // all rows by the time of a click.
            row.OnListItemClicked = (index, _) => OnLevelClicked(index);
        }
    }

    /// <summary>
    /// A missing template gives no pool, and the list builders treat a null pool as nothing to
    /// build.
    /// </summary>
    private ObjectPool? MakePool(GameObject? template, string name) =>
        template ? new ObjectPool(template!, 0, ObjectPool.CreatePoolContainer(transform, name).transform, PoolBehaviour.DeactivateObject) : null;

    private void ShowGamePoints() => SetText(gamePointsText, (Game?.gamePoints ?? 0).ToString(CultureInfo.InvariantCulture));

    private static string LevelTitle(LevelData level) => Localizer.Format("level_n_caps", level.GameLevelNumber);

    /// <summary>
    /// Adds the CanvasGroup on first use, so that a title can be faded without one set up
    /// beforehand; later calls find the one added.
    /// </summary>
    private static CanvasGroup? Group(Component? c)
    {
        if (!c)
        {
            return null;
        }
        return c!.GetComponent<CanvasGroup>() ?? c.gameObject.AddComponent<CanvasGroup>();
    }

    private void Fade(CanvasGroup? group, float from, float to)
    {
        if (!group)
        {
            return;
        }
        var anim = UIAnimation.Alpha(group!, from, to, topBarAnimDuration);
        anim.style = UIAnimationStyle.EaseOut;
        anim.applyStartOnPlay = true;
        anim.Play();
    }

    private static void SetText(Text? text, string value)
    {
        if (text)
        {
            text!.text = value;
        }
    }
}
