namespace Gridfinder.Engine.UI;

/// <summary>Clips its children to its rectangle like <see cref="RectMask2D"/>, and can hide its own graphic.</summary>
/// <remarks>The clip is the rectangle, not the graphic's shape: round corners of a masking sprite do not cut the children.</remarks>
public sealed class Mask : RectMask2D
{
    /// <summary>Off: the graphic on this object only shapes the mask (it still takes pointer hits).</summary>
    public bool showMaskGraphic = true;
}
