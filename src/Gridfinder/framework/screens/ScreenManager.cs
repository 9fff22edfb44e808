using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.InputSystem;
using Gridfinder.Engine.Scenes;

namespace Corvel;

/// <summary>Switches full-screen views by id with a back stack, and turns the device back key into closing and going back.</summary>
public sealed class ScreenManager : SingletonComponent<ScreenManager>
{
    public string homeScreenId = "main";
    public List<Screen> screens = [];
    public IEndGameScreen? endGame;
    private readonly List<string> _backStack = [];
    private Screen? _currentScreen;

    /// <summary>Raised with (from, to) when a current screen is replaced; games set it to follow the changes.</summary>
    public Action<string, string>? OnSwitchingScreens;

    /// <summary>Raised with the id after a screen has been shown.</summary>
    public Action<string>? OnShowingScreen;

    public IReadOnlyList<string> backStack => _backStack;

    public Screen? currentScreen => _currentScreen;

    public string CurrentScreenId => _currentScreen ? _currentScreen!.id : "";

    // Every screen starts hidden and the home screen is shown at once, so a scene opens on home with an empty stack;
    // a screen some other script already showed on its first frame stays as it is.
    protected override void Start()
    {
        foreach (var screen in screens)
        {
            if (screen)
            {
                screen.Initialize();
                if (screen != _currentScreen)
                {
                    screen.SetVisible(false);
                }
            }
        }
        if (_currentScreen is null && FindScreen(homeScreenId) is not null)
        {
            ShowScreen(homeScreenId, false, true, null);
        }
    }

    // Late, so a component that takes Escape for itself (a keyboard selection) has had it first.
    protected override void LateUpdate()
    {
        // A page's own popup scene on top of this one takes the key for itself.
        if (!Input.GetKeyDown(KeyCode.Escape) || (gameObject.scene is { } own && !ReferenceEquals(SceneManager.GetActiveScene(), own)))
        {
            return;
        }
        if (PopupManager.TryGet(out var popups) && popups.CloseActivePopup())
        {
            return;
        }
        if (CurrentScreenId != homeScreenId && _backStack.Count > 0)
        {
            Back();
        }
        else if (BackAtRoot is { } leave)
        {
            leave();
        }
        else
        {
            Application.Quit();
        }
    }

    /// <summary>
    /// What the back key does with no popup open and no screen to go back to; the application shell sets it to leave the
    /// page, so only a scene run on its own quits.
    /// </summary>
    public static Action? BackAtRoot { get; set; }

    public void Show(string id) => Show(id, null);

    public void Show(string id, object?[]? data)
    {
        if (CurrentScreenId == id)
        {
            return;
        }
        ShowScreen(id, false, false, data);
    }

    public void ShowScreen(string id, bool back, bool immediate, object?[]? data)
    {
        Debug.Log("[ScreenController] Showing screen " + id);
        var screen = GetScreenById(id);
        if (screen is null)
        {
            Debug.LogError("[ScreenController] Could not find screen with the given screenId: " + id);
            return;
        }
        if (_currentScreen)
        {
            var from = _currentScreen!.id;
            _currentScreen.Hide(back, immediate);
            if (!back)
            {
                _backStack.Add(from);
            }
            OnSwitchingScreens?.Invoke(from, id);
        }
        screen.Show(back, immediate, data);
        _currentScreen = screen;
        OnShowingScreen?.Invoke(id);
    }

    public Screen? GetScreenById(string id)
    {
        var screen = FindScreen(id);
        if (screen is null)
        {
            Debug.LogError("[ScreenTransitionController] No Screen exists with the id " + id);
        }
        return screen;
    }

    public void Back()
    {
        if (_backStack.Count == 0)
        {
            Debug.LogWarning("[ScreenController] There is no screen on the back stack to go back to.");
            return;
        }
        var id = _backStack[^1];
        _backStack.RemoveAt(_backStack.Count - 1);
        ShowScreen(id, true, false, null);
    }

    public void BackTo(string id)
    {
        while (_backStack.Count > 0)
        {
            if (_backStack[^1] == id)
            {
                Back();
                return;
            }
            _backStack.RemoveAt(_backStack.Count - 1);
        }
        Home();
    }

    public void Home()
    {
        if (CurrentScreenId == homeScreenId)
        {
            return;
        }
        ShowScreen(homeScreenId, true, false, null);
        ClearBackStack();
    }

    public void ClearBackStack() => _backStack.Clear();

    public void ShowEndGame() => endGame?.ShowEndScreen();

    private Screen? FindScreen(string id)
    {
        foreach (var screen in screens)
        {
            if (screen && string.Equals(screen.id, id, StringComparison.Ordinal))
            {
                return screen;
            }
        }
        return null;
    }
}
