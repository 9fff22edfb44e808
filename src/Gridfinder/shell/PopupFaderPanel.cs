/*
 * Fades the popup backdrop in and out on requests that PopupFader passes on once Install has run.
 * The first show loads the panel's scene, and a hide asked for before that waits for the instance.
 */
using Gridfinder.App;
using Gridfinder.Engine.Tweening;

namespace Gridfinder.Shell;

/// <summary>The dimming layer behind popups.</summary>
public sealed class PopupFaderPanel : PersistentPanel<PopupFaderPanel>
{
    protected override float minShowTime => 0.1f;

    /// <summary>Lets the navigator's fader calls reach this panel.</summary>
    public static void Install()
    {
        PopupFader.ShowHandler = ShowPanel;
        PopupFader.HideHandler = HidePanel;
    }

    public static void ShowPanel() => ShowOrLoad(SceneNames.PopupBackgroundPanel, p => p.Show());

    public static void HidePanel() => HideWhenLoaded();

    public override void Show()
    {
        if (IsShown())
        {
            // A fade-out may be under way, so it is stopped and the backdrop returns to full
            // opacity at once.
            canvasGroup?.KillTweens();
            hiding = false;
            if (canvasGroup is not null)
            {
                canvasGroup.alpha = 1f;
            }
            return;
        }
        shownAt = Now;
        base.Show();
        FadeTo(1f, null);
        hiding = false;
    }

    public override void Hide()
    {
        if (Now < shownAt + minShowTime)
        {
            // Hidden too soon, it waits out the 0.1 seconds and calls Hide again, which then
            // passes this check.
            StartCoroutine(HideLater());
            return;
        }
        if (IsShown() && !hiding)
        {
            hiding = true;
        }
        FadeTo(0f, () =>
        {
            base.Hide();
            hiding = false;
        });
    }

    private System.Collections.IEnumerator HideLater()
    {
        yield return WaitUntilShownLongEnough();
        Hide();
    }
}
