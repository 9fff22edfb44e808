namespace Gridfinder.Shell;

/// <summary>
/// The dimming layer behind popups. The overlay panel registers its show and hide here; until it exists the
/// navigator's calls do nothing.
/// </summary>
public static class PopupFader
{
    public static Action? ShowHandler { get; set; }
    public static Action? HideHandler { get; set; }
    public static bool IsShown { get; private set; }

    public static void Show()
    {
        IsShown = true;
        ShowHandler?.Invoke();
    }

    public static void Hide()
    {
        IsShown = false;
        HideHandler?.Invoke();
    }
}
