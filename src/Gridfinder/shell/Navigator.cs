/*
 * Runs all scene changes through GoTo, which checks the request, sets _isNavigating and starts a
 * coroutine for the kind of move. OpenPage plays out and clears the scenes being left before it
 * shows the target; OpenPopup leaves the page beneath loaded. Leaving a popup for a page closes
 * the popup first and then calls GoTo again. Each route clears _isNavigating before running its
 * follow-up action, so that action may navigate in turn. The history stack, with the current scene
 * on top, serves GoBack, and a small named-event table tells listeners when a popup has closed.
 */
using System.Collections;
using Gridfinder.App;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Scenes;

namespace Gridfinder.Shell;

/// <summary>
/// Moves between page and popup scenes: loads the target additively, makes it active, hands it its context, hides or
/// unloads what it leaves and keeps the history for back navigation.
/// </summary>
/// <remarks>A scene whose lower-cased name contains "popup" opens over the current page; any other scene is a page.</remarks>
public sealed class Navigator : MonoBehaviour
{
    public const string TracePrefix = "NimbaNavigation A: ";

    public float pageOutDelay = 0.5f;
    public float popupCloseDelay = 0.3f;
    public NavigatorEvent onNavigated = new();
    /// <summary>
    /// Scenes named here are hidden by deactivating their root objects instead of being unloaded,
    /// so reopening one skips the load.
    /// </summary>
    public List<string> keptScenes = new();
    public string homeScene = "";
    public string? rootScene;
    public string? homeBackScene;
    public string? restrictedScene1;
    public string? restrictedScene2;

    /// <summary>
    /// A popup's entry stays only while the popup is open or covered by another one; closing to a
    /// page drops every popup entry above that page.
    /// </summary>
    private readonly Stack<HistoryEntry> _history = new();
    private readonly Dictionary<string, Action?> _events = new(StringComparer.Ordinal);
    /// <summary>
    /// Names to be hidden or unloaded at the next page change. Preloaded scenes are not listed
    /// until they are opened.
    /// </summary>
    private readonly List<string> _loadedScenes = new();
    /// <summary>
    /// Names whose unloading has begun but which the engine may still report as loaded.
    /// </summary>
    private readonly HashSet<string> _unloading = new(StringComparer.Ordinal);
    /// <summary>
    /// While set, GoTo and GoBack return without effect, and the request is dropped, not queued.
    /// </summary>
    private bool _isNavigating;
    private bool _restrictScenes;
    /// <summary>
    /// Stops only OnBackPressed; a direct call to GoBack still works.
    /// </summary>
    private bool _backDisabled;
    /// <summary>
    /// Carries GoTo's clearHistory argument to the coroutine, which empties the history only once
    /// the target is ready.
    /// </summary>
    private bool _clearHistoryPending;

    public static Navigator? Instance { get; private set; }

    public IReadOnlyCollection<HistoryEntry> History => _history;
    public IReadOnlyList<string> LoadedScenes => _loadedScenes;

    protected override void Awake()
    {
        // A second navigator gives way to a living one, but a destroyed one left in the static
        // property may be replaced.
        if (Instance is not null && Instance.IsAlive)
        {
            Destroy(gameObject);
            return;
        }
        if (rootScene is not null)
        {
            // Listed as loaded so that the first page change removes the start scene like any
            // other.
            _loadedScenes.Add(rootScene);
        }
        Instance = this;
        PersistentObjects.KeepAlive(gameObject);
    }

    protected override void OnDestroy()
    {
        // A duplicate being destroyed must not clear the reference to the navigator that stays.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    public static bool IsPopup(string sceneName) => sceneName.Contains("popup", StringComparison.OrdinalIgnoreCase);

    public static bool IsNavigating() => Instance?._isNavigating ?? false;

    public void SetBackDisabled(bool disabled) => _backDisabled = disabled;
    public bool IsBackDisabled() => _backDisabled;
    public void SetSceneRestriction(bool restrict) => _restrictScenes = restrict;
    public bool IsSceneRestricted() => _restrictScenes;

    private static string ActiveName => SceneManager.GetActiveScene().name;

    public void GoTo(string sceneName, SceneContext? sceneContext = null, Action? actionPostNavigateTo = null, bool clearHistory = false, bool force = false)
    {
        var active = ActiveName;
        // Going to the scene already active only runs the action: no context is delivered and the
        // history is untouched.
        if (sceneName == active && !force)
        {
            actionPostNavigateTo?.Invoke();
            return;
        }
        // A refused request ends silently, and its post action is not run.
        if ((_restrictScenes && (sceneName == restrictedScene1 || sceneName == restrictedScene2)) || _isNavigating)
        {
            return;
        }
        // Checked before anything is hidden or unloaded: a page that cannot open must not take the current one with it.
        if (!SceneRegistry.Contains(sceneName) && !IsLoaded(sceneName))
        {
            Debug.LogError($"[Navigator] Page '{sceneName}' does not exist");
            return;
        }
        _clearHistoryPending = clearHistory;
        _isNavigating = true;
        var fromPopup = IsPopup(active);
        var toPopup = IsPopup(sceneName);
        if (fromPopup && !toPopup)
        {
            // The second GoTo runs once the popup is gone. If the target is the page that lay
            // beneath, that page is active by then and only the post action remains to be run.
            ClosePopup(keepFader: false, then: () => GoTo(sceneName, sceneContext, actionPostNavigateTo));
        }
        else if (fromPopup)
        {
            // The fader stays up, because the next popup needs it as well.
            ClosePopup(keepFader: true, then: null);
            StartCoroutine(OpenPopup(sceneName, sceneContext, actionPostNavigateTo));
        }
        else if (toPopup)
        {
            StartCoroutine(OpenPopup(sceneName, sceneContext, actionPostNavigateTo));
        }
        else
        {
            StartCoroutine(OpenPage(sceneName, sceneContext, actionPostNavigateTo));
        }
    }

    private void ClosePopup(bool keepFader, Action? then)
    {
        if (!keepFader)
        {
            PopupFader.Hide();
        }
        var active = SceneManager.GetActiveScene();
        if (IsPopup(active.name))
        {
            StartCoroutine(ClosePopupRoutine(active, then));
        }
    }

    private IEnumerator OpenPage(string sceneName, SceneContext? context, Action? postAction)
    {
        // Input waits for a page's entrance so that a click meant for the page leaving cannot land on the one
        // arriving; the first page of a run replaces only the loading screen, so it takes clicks at once.
        var firstPage = _history.Count == 0;
        var animatesOut = false;
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
        {
            if (root.GetComponent<PageAnimation>() is { } animation)
            {
                animation.OutAnimation(null, 0f);
                animatesOut = true;
            }
        }
        // The delay lets the old page play its way out; with none to watch (the loading screen at start-up) the
        // player would only wait for nothing.
        if (animatesOut)
        {
            yield return new WaitForSeconds(pageOutDelay);
        }
        // Runs before the loaded check, so a forced reload works: an unkept target starts
        // unloading here, no longer counts as loaded and is loaded afresh, while a kept one is
        // hidden and then shown again by ActivateScene.
        HideOrUnloadLoadedScenes();
        if (IsLoaded(sceneName))
        {
            ActivateScene(sceneName);
            if (firstPage)
            {
                TakeInputNow(sceneName);
            }
            _loadedScenes.Add(sceneName);
            // After GoBack the top entry already names this page, so nothing is pushed and the
            // context stored with that entry is delivered again.
            if (_history.Count == 0 || _history.Peek().sceneName != sceneName)
            {
                if (_clearHistoryPending)
                {
                    _history.Clear();
                }
                _history.Push(new HistoryEntry(sceneName, false, context));
            }
            else
            {
                context = _history.Peek().context;
            }
            DeliverContext(sceneName, context);
            _isNavigating = false;
            postAction?.Invoke();
            yield break;
        }
        var op = SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
        // Listed before loading finishes, so the next page change will clean it up.
        _loadedScenes.Add(sceneName);
        yield return new WaitUntil(() => op.isDone);
        Debug.Log(TracePrefix + sceneName);
        if (op.scene is { } scene)
        {
            SceneManager.SetActiveScene(scene);
            if (firstPage)
            {
                TakeInputNow(sceneName);
            }
        }
        onNavigated.Invoke(sceneName, true);
        // Emptied just before the push, so the target becomes the only entry and the next GoBack
        // leads to the home scene.
        if (_clearHistoryPending)
        {
            _history.Clear();
        }
        if (_history.Count == 0 || _history.Peek().sceneName != sceneName)
        {
            _history.Push(new HistoryEntry(sceneName, false, context));
        }
        DeliverContext(sceneName, context);
        // Must come before the action, whose own GoTo would otherwise be ignored.
        _isNavigating = false;
        postAction?.Invoke();
    }

    private IEnumerator OpenPopup(string sceneName, SceneContext? context, Action? postAction)
    {
        PopupFader.Show();
        if (IsLoaded(sceneName))
        {
            ActivateScene(sceneName);
            Debug.Log(TracePrefix + sceneName);
            onNavigated.Invoke(sceneName, true);
            _loadedScenes.Add(sceneName);
            DeliverContext(sceneName, context);
            if (_clearHistoryPending)
            {
                _history.Clear();
            }
            if (_history.Count == 0 || _history.Peek().sceneName != sceneName)
            {
                _history.Push(new HistoryEntry(sceneName, true, context));
            }
            _isNavigating = false;
            postAction?.Invoke();
            yield break;
        }
        // GoTo also admits an unregistered scene if it is loaded. Should it not be loaded at this
        // point, there is nothing to open, so the flag and the fader are reset.
        if (!SceneRegistry.Contains(sceneName))
        {
            _isNavigating = false;
            PopupFader.Hide();
            yield break;
        }
        var op = SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
        _loadedScenes.Add(sceneName);
        yield return new WaitUntil(() => op.isDone);
        if (_history.Count == 0 || _history.Peek().sceneName != sceneName)
        {
            _history.Push(new HistoryEntry(sceneName, true, context));
        }
        if (op.scene is { } scene)
        {
            SceneManager.SetActiveScene(scene);
        }
        onNavigated.Invoke(sceneName, true);
        DeliverContext(sceneName, context);
        _isNavigating = false;
        postAction?.Invoke();
    }

    private IEnumerator ClosePopupRoutine(Scene scene, Action? then)
    {
        var active = SceneManager.GetActiveScene();
        FindPageManager(active)?.OnNavigatedFrom();
        foreach (var root in active.GetRootGameObjects())
        {
            if (root.GetComponent<PageAnimation>() is { } animation)
            {
                animation.OutAnimation(null, 0f);
                break;
            }
        }
        // Popup entries are dropped down to the nearest page. With page A below popups P1 and P2,
        // both popups go and A is returned to; with no page left, the home scene is used.
        var returnTo = homeScene;
        while (_history.Count > 0)
        {
            if (!_history.Peek().isPopup)
            {
                returnTo = _history.Peek().sceneName;
                break;
            }
            _history.Pop();
        }
        // The page becomes active before the delay, so the popup plays its way out over a page
        // that is already current.
        if (SceneManager.GetSceneByName(returnTo) is { isLoaded: true } page)
        {
            SceneManager.SetActiveScene(page);
        }
        // The second argument is true when a page change follows this close and false when another
        // popup takes over.
        onNavigated.Invoke(returnTo, then is not null);
        yield return new WaitForSeconds(popupCloseDelay);
        _loadedScenes.Remove(scene.name);
        if (scene.isLoaded)
        {
            if (keptScenes.Contains(scene.name))
            {
                SetRootsActive(scene, false);
                RaisePopupClose(scene.name);
            }
            else
            {
                var op = SceneManager.UnloadSceneAsync(scene);
                yield return new WaitUntil(() => op.isDone);
                // Raised only after unloading has finished, so listeners run with the popup gone.
                RaisePopupClose(scene.name);
            }
        }
        // The follow-up is a GoTo, which would return at once if this were still set.
        _isNavigating = false;
        then?.Invoke();
    }

    private void HideOrUnloadLoadedScenes()
    {
        // Loops over a copy, because names are removed from the list on the way.
        foreach (var name in _loadedScenes.ToArray())
        {
            var scene = SceneManager.GetSceneByName(name);
            if (scene is { isLoaded: true })
            {
                if (keptScenes.Contains(name))
                {
                    SetRootsActive(scene, false);
                }
                else
                {
                    SceneManager.UnloadSceneAsync(scene);
                    // Unloading has begun: the scene no longer counts as loaded, even before the engine drops it.
                    _unloading.Add(name);
                }
            }
            _loadedScenes.Remove(name);
        }
    }

    private bool IsLoaded(string sceneName)
    {
        // Names the engine has finished unloading are forgotten first, so that a later load of the
        // same scene counts as loaded again.
        _unloading.RemoveWhere(n => SceneManager.GetSceneByName(n) is not { isLoaded: true });
        return !_unloading.Contains(sceneName) && SceneManager.GetSceneByName(sceneName) is { isLoaded: true };
    }

    private static void TakeInputNow(string sceneName)
    {
        if (SceneManager.GetSceneByName(sceneName) is not { } scene)
        {
            return;
        }
        foreach (var root in scene.GetRootGameObjects())
        {
            root.GetComponent<PageAnimation>()?.TakeInputNow();
        }
    }

    private void ActivateScene(string sceneName)
    {
        var scene = SceneManager.GetSceneByName(sceneName);
        if (scene is null)
        {
            return;
        }
        SceneManager.SetActiveScene(scene);
        if (keptScenes.Contains(sceneName))
        {
            // A kept scene was left with its roots inactive, so they are switched on again here;
            // other scenes need no such step.
            SetRootsActive(scene, true);
        }
    }

    private static void SetRootsActive(Scene scene, bool active)
    {
        foreach (var root in scene.GetRootGameObjects())
        {
            root.SetActive(active);
        }
    }

    /// <summary>
    /// Looks only at the root objects, so a page manager placed deeper in the scene is not found.
    /// </summary>
    private static PageManager? FindPageManager(Scene? scene)
    {
        if (scene is null)
        {
            return null;
        }
        foreach (var root in scene.GetRootGameObjects())
        {
            if (root.GetComponent<PageManager>() is { } manager)
            {
                return manager;
            }
        }
        return null;
    }

    private static void DeliverContext(string sceneName, SceneContext? context)
    {
        // Without a context the page manager is not called at all, so OnNavigatedTo does not
        // signal every arrival.
        if (context is not null)
        {
            FindPageManager(SceneManager.GetSceneByName(sceneName))?.OnNavigatedTo(context);
        }
    }

    public void OnBackPressed()
    {
        var active = ActiveName;
        if (active == rootScene || _backDisabled)
        {
            return;
        }
        // Back from the home scene never walks the history; it opens homeBackScene if one is set
        // and otherwise does nothing.
        if (active == homeScene)
        {
            if (homeBackScene is not null)
            {
                GoTo(homeBackScene);
            }
            return;
        }
        GoBack(null);
    }

    public void GoBack(Action? postAction)
    {
        if (_isNavigating)
        {
            return;
        }
        // The top entry is the current scene, so at least two are needed to have somewhere to
        // return to.
        if (_history.Count < 2)
        {
            GoTo(homeScene, null, postAction);
            return;
        }
        // The current scene is dropped first, so the target is already on top and will not be
        // pushed twice. From popup P over page A, P is popped, GoTo(A) closes the popup, and A is
        // active again with one entry left.
        _history.Pop();
        var top = _history.Peek();
        GoTo(top.sceneName, top.context, postAction);
    }

    public void PreloadKeptScenes(Action? onComplete) => StartCoroutine(Preload(onComplete));

    private IEnumerator Preload(Action? onComplete)
    {
        // Loads the scenes one after another, without making them active or adding them to the
        // history; with no kept scenes the callback simply runs.
        foreach (var name in keptScenes.ToArray())
        {
            var op = SceneManager.LoadSceneAsync(name, LoadSceneMode.Additive);
            yield return new WaitUntil(() => op.isDone);
        }
        onComplete?.Invoke();
    }

    /// <summary>
    /// Actions under one name are joined and run in the order added; adding the same one twice
    /// makes it run twice.
    /// </summary>
    public void AddListener(string eventName, Action action) =>
        _events[eventName] = _events.TryGetValue(eventName, out var existing) ? existing + action : action;

    public void RemoveListener(string eventName, Action action)
    {
        if (_events.TryGetValue(eventName, out var existing))
        {
            // Takes away one registration of the action. Removing the last leaves null under the
            // name, which RaiseEvent allows for.
            _events[eventName] = existing - action;
        }
    }

    public void RaiseEvent(string eventName)
    {
        if (_events.TryGetValue(eventName, out var action))
        {
            action?.Invoke();
        }
    }

    /// <summary>
    /// Adding, removing and raising all build the key here, so they agree: a scene called InfoPopup
    /// gives "PopupClose_InfoPopup". Keys are compared by exact case.
    /// </summary>
    public static string PopupCloseEventName(string sceneName) => "PopupClose_" + sceneName;
    public void AddPopupCloseListener(string sceneName, Action action) => AddListener(PopupCloseEventName(sceneName), action);
    public void RemovePopupCloseListener(string sceneName, Action action) => RemoveListener(PopupCloseEventName(sceneName), action);
    public void RaisePopupClose(string sceneName) => RaiseEvent(PopupCloseEventName(sceneName));
}
