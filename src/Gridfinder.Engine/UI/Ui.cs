using System.Numerics;
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.UI;

/// <summary>Builds interface trees in a few readable lines: nodes, their placement and their components.</summary>
/// <example>
/// <code>
/// var canvas = Ui.Canvas("Canvas");
/// Ui.Node("Header", canvas).Anchor(Stretch.Top, 180).With&lt;Image&gt;(i =&gt; i.color = Palette.Header)
///     .Child("Title", t =&gt; t.Fill().Label("Levels", 64));
/// </code>
/// </example>
public static class Ui
{
    /// <summary>A root canvas with a scaler for the 1080x1920 reference, matching width and height by <paramref name="match"/>.</summary>
    public static UiNode Canvas(string name = "Canvas", int sortingOrder = 0, float match = 0.5f, Vector2? reference = null)
    {
        var node = new UiNode(new GameObject(name, typeof(RectTransform)));
        var scaler = node.Go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = reference ?? new Vector2(1080, 1920);
        scaler.matchWidthOrHeight = match;
        var canvas = node.Go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return node;
    }

    /// <summary>A new object with a rect transform, under <paramref name="parent"/> when given, centred, 100 by 100.</summary>
    public static UiNode Node(string name, Transform? parent = null)
    {
        var go = new GameObject(name, typeof(RectTransform));
        if (parent is not null)
        {
            go.transform.SetParent(parent, false);
        }
        return new UiNode(go);
    }

    public static UiNode Node(string name, UiNode parent) => Node(name, parent.Rect);

    public static UiNode Node(string name, GameObject parent) => Node(name, parent.transform);
}
