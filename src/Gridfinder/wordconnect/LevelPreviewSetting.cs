namespace Corvel.WordConnect;

/// <summary>The preview circle's look for a number of wheel letters.</summary>
public sealed class LevelPreviewSetting
{
    public int letterCount;
    public float radius;
    public int fontSize;
    public float yPos;
}
