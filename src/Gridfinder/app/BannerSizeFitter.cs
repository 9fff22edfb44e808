/*
 * Raises the bottom edge of its RectTransform by the banner height the ad controller reports, at
 * start through a direct call and afterwards through the size event while enabled; without a
 * controller nothing moves.
 */
using System.Globalization;
using System.Numerics;
using Gridfinder.Engine;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;

namespace Gridfinder.App;

/// <summary>Lifts a full-screen content rectangle above the banner.</summary>
public sealed class BannerSizeFitter : MonoBehaviour
{
    [NonSerializedField] public AdMobController? controller;

    private AdMobController? Controller => controller ?? Provider.GetAds();

    protected override void OnEnable()
    {
        if (Controller is { } c)
        {
            c.BannerSizeChanged += OnBannerSizeChanged;
        }
    }

    protected override void OnDisable()
    {
        if (Controller is { } c)
        {
            c.BannerSizeChanged -= OnBannerSizeChanged;
        }
    }

    protected override void Start()
    {
        if (Controller is { } c)
        {
            OnBannerSizeChanged(c, c.bannerSize);
        }
    }

    private void OnBannerSizeChanged(AdMobController sender, (float width, float height) size)
    {
        var screenHeight = EngineLoop.Current?.ScreenHeight ?? 1920;
        // The banner height in units of a 2048-unit-high screen.
        var offset = size.height * (2048f / screenHeight);
        Debug.Log("Offset " + offset.ToString(CultureInfo.InvariantCulture));
        if (transform is RectTransform rt)
        {
            // The extra tenth leaves a gap above the banner: 150 pixels on a 1920-high screen give
            // 160 units, so the bottom edge rises to 176. The left inset becomes 0 as well.
            rt.offsetMin = new Vector2(0, offset * 1.1f);
        }
    }
}
