using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.UI.Layout;

namespace Gridfinder.Engine.UI;

/// <summary>A node being built by <see cref="Ui"/>: every method sets something and returns the node.</summary>
public sealed class UiNode
{
    internal UiNode(GameObject go)
    {
        Go = go;
        Rect = go.EnsureRectTransform();
    }

    public GameObject Go { get; }
    public RectTransform Rect { get; }

    public static implicit operator GameObject(UiNode node) => node.Go;
    public static implicit operator RectTransform(UiNode node) => node.Rect;

    public UiNode Anchor(Vector2 min, Vector2 max)
    {
        Rect.anchorMin = min;
        Rect.anchorMax = max;
        return this;
    }

    public UiNode Pivot(float x, float y)
    {
        Rect.pivot = new Vector2(x, y);
        return this;
    }

    public UiNode Size(float width, float height)
    {
        Rect.sizeDelta = new Vector2(width, height);
        return this;
    }

    public UiNode Pos(float x, float y)
    {
        Rect.anchoredPosition = new Vector2(x, y);
        return this;
    }

    public UiNode Scale(float scale)
    {
        Rect.localScale = new Vector3(scale, scale, 1f);
        return this;
    }

    public UiNode Rotate(float degrees)
    {
        Rect.localEulerAngles = new Vector3(0, 0, degrees);
        return this;
    }

    /// <summary>Anchors anchor and pivot at one point of the parent, with a fixed size and an offset from that point.</summary>
    public UiNode Anchor(Pin pin, float width, float height, float x = 0, float y = 0)
    {
        var p = PinPoint(pin);
        Rect.anchorMin = p;
        Rect.anchorMax = p;
        Rect.pivot = p;
        Rect.sizeDelta = new Vector2(width, height);
        Rect.anchoredPosition = new Vector2(x, y);
        return this;
    }

    /// <summary>Stretches along an edge or through the middle with a thickness and an inset from that edge.</summary>
    public UiNode Anchor(Stretch stretch, float size = 0, float inset = 0)
    {
        switch (stretch)
        {
            case Stretch.Top:
                Set(new(0, 1), new(1, 1), new(0.5f, 1), new(0, size), new(0, -inset));
                break;
            case Stretch.Bottom:
                Set(new(0, 0), new(1, 0), new(0.5f, 0), new(0, size), new(0, inset));
                break;
            case Stretch.Left:
                Set(new(0, 0), new(0, 1), new(0, 0.5f), new(size, 0), new(inset, 0));
                break;
            case Stretch.Right:
                Set(new(1, 0), new(1, 1), new(1, 0.5f), new(size, 0), new(-inset, 0));
                break;
            case Stretch.Horizontal:
                Set(new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f), new(0, size), new(0, inset));
                break;
            case Stretch.Vertical:
                Set(new(0.5f, 0), new(0.5f, 1), new(0.5f, 0.5f), new(size, 0), new(inset, 0));
                break;
            default:
                Fill(inset, inset, inset, inset);
                break;
        }
        return this;
    }

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public UiNode Fill(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        Rect.Stretch(left, bottom, right, top);
        return this;
    }

    private void Set(Vector2 min, Vector2 max, Vector2 pivot, Vector2 size, Vector2 position)
    {
        Rect.anchorMin = min;
        Rect.anchorMax = max;
        Rect.pivot = pivot;
        Rect.sizeDelta = size;
        Rect.anchoredPosition = position;
    }

    private static Vector2 PinPoint(Pin pin) => pin switch
    {
        Pin.TopLeft => new(0, 1),
        Pin.Top => new(0.5f, 1),
        Pin.TopRight => new(1, 1),
        Pin.Left => new(0, 0.5f),
        Pin.Right => new(1, 0.5f),
        Pin.BottomLeft => new(0, 0),
        Pin.Bottom => new(0.5f, 0),
        Pin.BottomRight => new(1, 0),
        _ => new(0.5f, 0.5f),
    };

    /// <summary>Adds a component and lets <paramref name="configure"/> set it up.</summary>
    public UiNode With<T>(Action<T>? configure = null) where T : Component, new()
    {
        var c = Go.AddComponent<T>();
        configure?.Invoke(c);
        return this;
    }

    /// <summary>Adds a component and hands it out, for wiring after the tree is built.</summary>
    public UiNode With<T>(out T component, Action<T>? configure = null) where T : Component, new()
    {
        component = Go.AddComponent<T>();
        configure?.Invoke(component);
        return this;
    }

    public T Get<T>() where T : class => Go.GetComponent<T>() ?? throw new InvalidOperationException($"'{Go.name}' has no {typeof(T).Name}");

    /// <summary>A solid or sprite image of the given colour.</summary>
    public UiNode Image(Color color, bool raycastTarget = true) =>
        With<Image>(i =>
        {
            i.color = color;
            i.raycastTarget = raycastTarget;
        });

    /// <summary>
    /// A text label. It takes no pointer hits, so it never steals a click from the button under it, and its lines
    /// overflow the height rather than vanish when the rectangle is a little short for the size.
    /// </summary>
    public UiNode Label(string text, float size, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, Font? font = null) =>
        With<Text>(t =>
        {
            t.text = text;
            t.fontSize = size;
            t.color = color ?? Color.white;
            t.alignment = alignment;
            t.raycastTarget = false;
            t.verticalOverflow = VerticalWrapMode.Overflow;
            if (font is not null)
            {
                t.font = font;
            }
        });

    public UiNode LayoutSize(float preferredWidth = -1, float preferredHeight = -1, float flexibleWidth = -1, float flexibleHeight = -1) =>
        With<LayoutElement>(e =>
        {
            e.preferredWidth = preferredWidth;
            e.preferredHeight = preferredHeight;
            e.flexibleWidth = flexibleWidth;
            e.flexibleHeight = flexibleHeight;
        });

    public UiNode Active(bool active)
    {
        Go.SetActive(active);
        return this;
    }

    /// <summary>Builds a child node.</summary>
    public UiNode Child(string name, Action<UiNode> build)
    {
        build(Ui.Node(name, Rect));
        return this;
    }

    /// <summary>Builds a child node and hands it out.</summary>
    public UiNode Child(string name, out UiNode child, Action<UiNode>? build = null)
    {
        child = Ui.Node(name, Rect);
        build?.Invoke(child);
        return this;
    }
}
