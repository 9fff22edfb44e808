namespace Gridfinder.Engine.UI.Layout;

/// <summary>Something that sets rect sizes and positions during the layout pass: a layout group or a size fitter.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}
