using Gridfinder.Engine.UI;

namespace Corvel;

/// <summary>Fits a full-screen view vertically to the device's safe area on its first frame.</summary>
public class SafeAreaFitter : UIComponentBase
{
    public bool adjustForBannerAd;

    protected override void Start() => FitToSafeArea();

    protected void FitToSafeArea()
    {
        var safe = DisplayArea.SafeArea;
        var height = (float)DisplayArea.Height;
        var canvas = GetComponentInParent<Canvas>();
        var scale = canvas is null || canvas.scaleFactor <= 0 ? 1f : canvas.scaleFactor;
        var rect = GetRect();
        // The inset measured at the bottom goes to the top edge and the one at the top to the bottom edge, as the games
        // were laid out against it.
        rect.offsetMax = rect.offsetMax with { Y = -safe.yMin / scale };
        rect.offsetMin = rect.offsetMin with { Y = (height - safe.yMax) / scale };
    }
}
