using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.UI;
using EngineColor = Gridfinder.Engine.Core.Color;

namespace Corvel.WordConnect;

/// <summary>Letters standing on a circle from the top, counter-clockwise: a small picture of a level's wheel.</summary>
/// <remarks>Each character is its own label centred on its point of the circle, so letters keep their size at any radius.</remarks>
public sealed class LevelPreviewText : MonoBehaviour
{
    public float radius = 40;
    public float fontSize = 30;
    public EngineColor color = EngineColor.white;
    public Font? font;

    private readonly List<Text> _letters = [];
    private string _text = string.Empty;

    public string text
    {
        get => _text;
        set
        {
            _text = value ?? string.Empty;
            Refresh();
        }
    }

    /// <summary>The centre of the k-th of n characters around a circle of radius r.</summary>
    public static Vector2 LetterPosition(int k, int n, float r)
    {
        var a = 2 * MathF.PI * k / n;
        return new Vector2(-MathF.Sin(a) * r, MathF.Cos(a) * r);
    }

    public void Refresh()
    {
        var rect = gameObject.EnsureRectTransform();
        while (_letters.Count < _text.Length)
        {
            var node = new GameObject("letter", typeof(RectTransform));
            node.transform.SetParent(rect, false);
            var label = node.AddComponent<Text>();
            label.alignment = TextAnchor.MiddleCenter;
            label.raycastTarget = false;
            label.horizontalOverflow = HorizontalWrapMode.Overflow;
            label.verticalOverflow = VerticalWrapMode.Overflow;
            _letters.Add(label);
        }
        for (var k = 0; k < _letters.Count; k++)
        {
            var label = _letters[k];
            var shown = k < _text.Length;
            label.gameObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }
            label.text = _text[k].ToString();
            label.fontSize = fontSize;
            label.color = color;
            if (font is not null)
            {
                label.font = font;
            }
            var lr = label.rectTransform;
            lr.anchorMin = lr.anchorMax = lr.pivot = new Vector2(0.5f, 0.5f);
            lr.sizeDelta = new Vector2(fontSize * 1.2f, fontSize * 1.2f);
            lr.anchoredPosition = LetterPosition(k, _text.Length, radius);
        }
    }
}
