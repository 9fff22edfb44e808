using Gridfinder.Engine.Headless;
using Gridfinder.Engine.UI;

namespace Gridfinder.Engine.Tests.UI;

/// <summary>A host with one canvas at scale 1, so canvas units are window pixels (y up from the bottom-left).</summary>
public sealed class UiTestScene : IDisposable
{
    public UiTestScene(int width = 400, int height = 300)
    {
        Host = TestHost.Create(width, height);
        PointerProbe.Journal.Clear();
        Canvas = Ui.Canvas("Canvas");
        var scaler = Canvas.Get<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ConstantPixelSize;
        scaler.scaleFactor = 1f;
    }

    public TestHost Host { get; }
    public UiNode Canvas { get; }

    /// <summary>A raycast-target image at window rectangle (x, y, w, h), y up.</summary>
    public UiNode Box(string name, float x, float y, float w, float h, UiNode? parent = null) =>
        Ui.Node(name, parent ?? Canvas).Anchor(Pin.BottomLeft, w, h, x, y).Image(Gridfinder.Engine.Core.Color.white);

    public void Dispose() => Host.Dispose();
}
