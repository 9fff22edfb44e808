namespace Gridfinder.App;

/// <summary>What the camera paints behind a page before the canvases.</summary>
public enum CameraClearMode
{
    SolidColor,
    Skybox,
    Depth,
    Nothing,
}
