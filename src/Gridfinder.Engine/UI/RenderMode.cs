namespace Gridfinder.Engine.UI;

public enum RenderMode
{
    ScreenSpaceOverlay = 0,
    /// <summary>Drawn like an overlay; the camera only matters to code that converts screen points.</summary>
    ScreenSpaceCamera = 1,
    /// <summary>Laid out and drawn where its transform puts it; not fitted to the window.</summary>
    WorldSpace = 2,
}
