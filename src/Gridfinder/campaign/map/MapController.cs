/*
 * Joins the biomes' buttons into one numbered list of levels and handles their presses.
 * MapSceneManager.Start sets the static level fields and the click handler, then calls Init, which
 * reads them once to set up the buttons and start the scroll. Awake must have set Instance before
 * that, since LevelButton.SetState records the active button through it. RotateAvatar then follows
 * activeButton, but only once Init has found the canvas. A press stores its level in currentLevel
 * and runs onLevelClick.
 */
using System.Collections;
using System.Globalization;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Storage;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;

namespace Vexa;

/// <summary>
/// Numbers the map's buttons in map order, shows each as passed, active or locked, scrolls the active one into view and
/// runs <see cref="onLevelClick"/> when any of them is pressed.
/// </summary>
public sealed class MapController : MonoBehaviour
{
    public const string StarsKeySuffix = "_stars_";
    public const float ScrollDelay = 0.1f;
    public const float ScrollDuration = 0.25f;

    /// <summary>
    /// These statics belong to no single controller and outlive each one, so they must be set
    /// before Init reads them.
    /// </summary>
    public static int currentLevel = 1;
    public static int topPassedLevel = 30;
    public static Action? onLevelClick;

    public List<LevelButton> levelButtons = [];
    public LevelButton? activeButton;
    public MapMaker? mapMaker;
    public Canvas? canvas;
    public ScrollRect? scrollRect;
    public bool scrollToActive = true;

    private List<Biome> _biomes = [];

    public static MapController? Instance { get; private set; }

    /// <summary>
    /// The number comes first: level 12 gives "12_stars_". The invariant culture keeps the key the
    /// same in every locale.
    /// </summary>
    public static string StarsKey(int level) => level.ToString(CultureInfo.InvariantCulture) + StarsKeySuffix;

    protected override void Awake()
    {
        if (Instance is not null && Instance.IsAlive)
        {
            // A second controller removes itself while the first is alive, so Instance stays with
            // the first.
            Destroy(gameObject);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        // A duplicate that is being destroyed must not clear the Instance held by the real
        // controller.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    public IReadOnlyList<Biome> Biomes => _biomes;

    /// <summary>
    /// Call it once for a set of buttons, as each call adds one more click listener to every
    /// button.
    /// </summary>
    public void Init()
    {
        Debug.Log("Map controller started");
        mapMaker ??= GetComponent<MapMaker>();
        if (mapMaker is null)
        {
            Debug.LogError("No <MapMaker> component. Add <MapMaker.>");
            return;
        }
        if (mapMaker.biomes is null)
        {
            Debug.LogError("No Maps. Add Biomes to MapMaker.");
            return;
        }
        if (transform is not RectTransform)
        {
            Debug.LogError("The MapMaker needs a UI RectTransform on its object.");
            return;
        }
        _biomes = [.. mapMaker.biomes.Where(b => b is not null).Select(b => b!)];
        if (mapMaker.orientation == MapOrientation.Vertical)
        {
            // A vertical map lists its biomes from the top down, while level 1 belongs at the
            // bottom. The reversal works on a copy, so the MapMaker's own list keeps its order.
            _biomes.Reverse();
        }
        levelButtons = [.. _biomes.SelectMany(b => b.levelButtons)];
        // Keeps at least one level unpassed: with 16 buttons a value of 30 becomes 15, so level 16
        // is the active one. An empty map gives 0.
        topPassedLevel = Math.Clamp(topPassedLevel, 0, Math.Max(0, levelButtons.Count - 1));
        for (var i = 0; i < levelButtons.Count; i++)
        {
            var button = levelButtons[i];
            // Declared inside the loop, so each listener captures its own level number.
            var n = i + 1;
            if (button.button is not null)
            {
                button.button.onClick.AddListener(() => OnLevelPressed(n));
            }
            // Two levels can be active at once. With currentLevel 3 and topPassedLevel 5, levels 3
            // and 6 both are, and activeButton ends up as 6 because it is set last.
            var isActive = n == currentLevel || n == topPassedLevel + 1;
            var isPassed = topPassedLevel >= n;
            button.SetState(isActive, Prefs.GetInt(StarsKey(n), 0), isPassed);
            if (button.numberText is not null)
            {
                button.numberText.text = n.ToString(CultureInfo.InvariantCulture);
            }
        }
        canvas = GetComponentInParent<Canvas>();
        scrollRect = GetComponentInParent<ScrollRect>();
        if (scrollToActive)
        {
            StartCoroutine(ScrollToActive());
        }
    }

    private static void OnLevelPressed(int n)
    {
        // Set before the handler runs, so that the handler can read which level was pressed.
        currentLevel = n;
        SoundMaster.Instance?.PlayButtonClick(0f, null);
        Debug.Log("load scene : " + n.ToString(CultureInfo.InvariantCulture));
        onLevelClick?.Invoke();
    }

    public void SetButtonsInteractable(bool enable)
    {
        foreach (var button in levelButtons)
        {
            if (button.button is not null)
            {
                // Enabling reopens only the levels that SetState left open; disabling closes them
                // all.
                button.button.interactable = enable && button.isInteractable;
            }
        }
    }

    /// <summary>The scroll position that brings the active button into view, before clamping.</summary>
    public float ActiveScrollTarget()
    {
        var rect = (RectTransform)transform;
        // A missing mapMaker counts as vertical, because null differs from Horizontal.
        var vertical = mapMaker?.orientation != MapOrientation.Horizontal;
        var count = Math.Max(1, _biomes.Count);
        var length = vertical ? rect.rect.height : rect.rect.width;
        // The map's length less one biome's share: two biomes over 3400 give 1700. A single biome
        // gives 0 and returns early, which also avoids dividing by zero below.
        var distance = (count - 1) * (length / count);
        if (activeButton is null || distance <= 0f)
        {
            return 0f;
        }
        var local = rect.InverseTransformPoint(activeButton.transform.position);
        // Measures from the map's lower or left edge, whatever its pivot: with yMin at -3400, a
        // button at local Y -3000 lies at 400.
        var p = (vertical ? local.Y : local.X) - (vertical ? rect.rect.yMin : rect.rect.xMin);
        return (p - distance / (2 * count)) / distance;
    }

    private IEnumerator ScrollToActive()
    {
        yield return new WaitForSeconds(ScrollDelay);
        if (scrollRect is null)
        {
            Debug.Log("no scrolling rect");
            yield break;
        }
        var scroll = scrollRect;
        var vertical = mapMaker?.orientation != MapOrientation.Horizontal;
        var target = ActiveScrollTarget();
        // Stops a scroll still running from an earlier call; SetTarget below ties the new tween to
        // the same object so that this can find it.
        Tween.Kill(gameObject);
        var from = vertical ? scroll.verticalNormalizedPosition : scroll.horizontalNormalizedPosition;
        Tween.To(() => from, v =>
        {
            from = v;
            // The target may lie outside 0 to 1 for a button near an end. Only the value given to
            // the scroll view is clamped, while from follows the tween's own value.
            var clamped = Math.Clamp(v, 0f, 1f);
            if (vertical)
            {
                scroll.verticalNormalizedPosition = clamped;
            }
            else
            {
                scroll.horizontalNormalizedPosition = clamped;
            }
        }, target, ScrollDuration).SetTarget(gameObject);
    }
}
