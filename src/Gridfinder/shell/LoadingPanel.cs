/*
 * Offers static calls to show or hide the loading face from anywhere. Showing picks the face and
 * then fades the panel in; hiding runs as a coroutine on the provider, because the panel itself
 * may not exist yet. The minimum time is kept by that coroutine, while the instance's own Hide
 * fades at once.
 */
using System.Collections;
using Gridfinder.App;
using Gridfinder.Engine.Core;

namespace Gridfinder.Shell;

public enum LoadingPanelType
{
    Loading = 0,
    Searching = 1,
}

/// <summary>A full-screen "loading" or "searching" face, shown at least half a second.</summary>
public sealed class LoadingPanel : PersistentPanel<LoadingPanel>
{
    public GameObject? _searchingPanel;
    public GameObject? _loadingPanel;

    protected override float minShowTime => 0.5f;

    public static void Show(LoadingPanelType type) => ShowOrLoad(SceneNames.LoadingPanel, p =>
    {
        p._searchingPanel?.SetActive(type == LoadingPanelType.Searching);
        p._loadingPanel?.SetActive(type == LoadingPanelType.Loading);
        p.Show();
    });

    public static void HidePanel()
    {
        if (Provider.Instance is not { } provider)
        {
            return;
        }
        provider.StartCoroutine(HideCoroutine());
    }

    private static IEnumerator HideCoroutine()
    {
        // A hide requested while the panel is still loading waits here for the instance.
        while (Instance is null)
        {
            yield return null;
        }
        while (Instance.shownAt + Instance.minShowTime > Now)
        {
            // Time is checked in half-second steps: shown at 10.0 with a hide at 10.2, the panel
            // starts to fade at about 10.7.
            yield return new WaitForSeconds(0.5f);
        }
        Instance.Hide();
    }

    public override void Show()
    {
        if (IsShown())
        {
            return;
        }
        shownAt = Now;
        base.Show();
        FadeTo(1f, null);
        hiding = false;
    }

    public override void Hide()
    {
        if (!IsShown() || hiding)
        {
            return;
        }
        hiding = true;
        FadeTo(0f, () =>
        {
            base.Hide();
            hiding = false;
        });
    }
}
