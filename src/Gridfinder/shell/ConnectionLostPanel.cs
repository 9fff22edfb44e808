/*
 * Shows the lost-connection panel through static calls, with shownAt deciding whether a hide
 * request starts the fade at once or is put off to a coroutine.
 */
using Gridfinder.Engine.Tweening;

namespace Gridfinder.Shell;

/// <summary>Shown while the network connection is lost; at least one second once shown.</summary>
public sealed class ConnectionLostPanel : PersistentPanel<ConnectionLostPanel>
{
    public const string SceneName = "ConnectionLostPanel";

    protected override float minShowTime => 1.0f;

    public static void ShowPanel() => ShowOrLoad(SceneName, p => p.Show());

    public static void HidePanel() => HideWhenLoaded();

    public override void Show()
    {
        if (IsShown())
        {
            return;
        }
        shownAt = Now;
        base.Show();
        if (canvasGroup is not null)
        {
            canvasGroup.alpha = 1f;
        }
        hiding = false;
    }

    public override void Hide()
    {
        if (!IsShown() || hiding)
        {
            return;
        }
        hiding = true;
        // With a minimum of 1 second, a hide 0.4 seconds after showing goes to HideLater. The
        // hiding flag, already set, turns away further requests meanwhile.
        if (Now < shownAt + minShowTime)
        {
            StartCoroutine(HideLater());
            return;
        }
        canvasGroup?.KillTweens();
        FadeTo(0f, () =>
        {
            base.Hide();
            hiding = false;
        });
    }

    private System.Collections.IEnumerator HideLater()
    {
        yield return WaitUntilShownLongEnough();
        // Hide returns at once while this flag is set, so it must be cleared first.
        hiding = false;
        Hide();
    }
}
