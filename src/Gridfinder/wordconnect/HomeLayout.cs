using System.Numerics;
using Gridfinder.Engine.Core;

namespace Corvel.WordConnect;

/// <summary>The home screen's two blocks: the title over the actions when tall, side by side when wide.</summary>
/// <remarks>Sits on the screen; the column it sizes shrinks itself to fit (a <see cref="ScaleToFit"/>).</remarks>
public sealed class HomeLayout : MonoBehaviour
{
    public RectTransform? column;
    public RectTransform? hero;
    public RectTransform? actions;

    protected override void Start() => Apply();

    protected override void OnRectTransformDimensionsChange() => Apply();

    public void Apply()
    {
        if (column is null || hero is null || actions is null)
        {
            return;
        }
        var rect = ((RectTransform)transform).rect;
        if (rect.width > rect.height)
        {
            column.sizeDelta = new Vector2(2100, 860);
            Pin(hero, new Vector2(0, 0.5f), Vector2.Zero);
            Pin(actions, new Vector2(1, 0.5f), Vector2.Zero);
        }
        else
        {
            column.sizeDelta = new Vector2(1080, 1720);
            Pin(hero, new Vector2(0.5f, 1), new Vector2(0, -90));
            Pin(actions, new Vector2(0.5f, 1), new Vector2(0, -920));
        }
    }

    private static void Pin(RectTransform block, Vector2 point, Vector2 offset)
    {
        block.anchorMin = block.anchorMax = block.pivot = point;
        block.anchoredPosition = offset;
    }
}
