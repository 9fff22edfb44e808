namespace Gridfinder.Engine.UI.Layout;

/// <summary>Padding inside a layout group's rectangle, in canvas units.</summary>
/// <remarks>A value, so a cloned group gets its own padding; <c>group.padding.left = 8</c> still works on the field.</remarks>
public struct RectOffset
{
    public RectOffset(int left, int right, int top, int bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    public int left;
    public int right;
    public int top;
    public int bottom;

    public readonly int horizontal => left + right;
    public readonly int vertical => top + bottom;

    public static RectOffset All(int value) => new(value, value, value, value);

    public override readonly string ToString() => $"(left {left}, right {right}, top {top}, bottom {bottom})";
}
