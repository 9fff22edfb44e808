/*
 * Ties the button on its object to the screen manager's back step and fades the control as screens
 * change. Start subscribes to the switch event and OnDestroy unsubscribes from the same stored
 * manager.
 */
using Gridfinder.Engine.UI;

namespace Corvel;

/// <summary>An on-screen back control that fades in away from home and out on the way back.</summary>
public sealed class ScreenBackButton : UIComponentBase
{
    public float fadeDuration = 0.5f;
    private ScreenManager? _manager;

    protected override void Start()
    {
        _manager = ScreenManager.Instance;
        if (_manager is null)
        {
            return;
        }
        GetComponent<Button>()?.onClick.AddListener(OnClicked);
        // Showing the first screen raises no switch event, so the hidden state has to be set here.
        GetFadeGroup().alpha = 0;
        _manager.OnSwitchingScreens += OnSwitchingScreens;
    }

    protected override void OnDestroy()
    {
        if (_manager is not null)
        {
            _manager.OnSwitchingScreens -= OnSwitchingScreens;
        }
    }

    private void OnClicked()
    {
        if (ScreenManager.TryGet(out var screens))
        {
            screens.Back();
        }
    }

    private void OnSwitchingScreens(string fromId, string toId)
    {
        // With home "main", main to levels fades in, levels to main fades out, and levels to game
        // leaves the alpha alone.
        var home = _manager!.homeScreenId;
        if (toId == home)
        {
            Fade(1, 0);
        }
        else if (fromId == home)
        {
            Fade(0, 1);
        }
    }

    private void Fade(float from, float to)
    {
        var anim = UIAnimation.Alpha(GetFadeGroup(), from, to, fadeDuration);
        anim.style = UIAnimationStyle.EaseOut;
        anim.applyStartOnPlay = true;
        anim.Play();
    }
}
