namespace Corvel.WordConnect;

/// <summary>The wheel's side and the letters' scale for a number of letters.</summary>
public sealed class ScaleInfo
{
    public int letterCount;
    public float letterScale = 1;
    public float rectTransformSize;
}
