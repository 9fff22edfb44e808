using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.UI.Layout;

namespace Gridfinder.Engine.UI;

/// <summary>A label: rich text laid out in its rectangle with alignment, wrapping, overflow and best fit.</summary>
/// <remarks>
/// Sizes are canvas units. The layout is recomputed only when the text, a setting or the rectangle changes, so a
/// steady label costs a comparison a frame. Its preferred width is the widest line unwrapped; its preferred height is
/// the wrapped height at the current width, which is why layout groups ask for heights after setting widths.
/// Without a font the library's regular face is used.
/// </remarks>
public sealed class Text : Graphic, ILayoutElement
{
    [SerializeField] private string _text = "";
    [SerializeField] private Font? _font;
    [SerializeField] private float _fontSize = 40f;
    [SerializeField] private TextAnchor _alignment = TextAnchor.UpperLeft;
    [SerializeField] private FontStyle _fontStyle = FontStyle.Normal;
    [SerializeField] private bool _supportRichText = true;
    [SerializeField] private HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;
    [SerializeField] private VerticalWrapMode _verticalOverflow = VerticalWrapMode.Truncate;
    [SerializeField] private float _lineSpacing = 1f;
    [SerializeField] private bool _resizeTextForBestFit;
    [SerializeField] private int _resizeTextMinSize = 10;
    [SerializeField] private int _resizeTextMaxSize = 40;
    private readonly TextLayout _layout = new();

    /// <summary>Every label's size, best fit's largest size with it, times this: the player's larger-text choice.</summary>
    /// <remarks>Best fit's smallest size is kept, so a label with best fit still shrinks into its rectangle.</remarks>
    public static float sizeScale
    {
        get => EngineLoop.Current?.TextSizeScale ?? 1f;
        set
        {
            var scale = MathF.Max(0.1f, value);
            if (EngineLoop.Current is { } loop && scale != loop.TextSizeScale)
            {
                loop.TextSizeScale = scale;
                LayoutRebuilder.MarkLayoutForRebuild();
            }
        }
    }

    public string text
    {
        get => _text;
        set => Set(ref _text, value ?? "");
    }

    public Font font
    {
        get => _font ??= FontLibrary.Default.Regular;
        set => Set(ref _font, value);
    }

    public float fontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, MathF.Max(0f, value));
    }

    public TextAnchor alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    public FontStyle fontStyle
    {
        get => _fontStyle;
        set => Set(ref _fontStyle, value);
    }

    public bool supportRichText
    {
        get => _supportRichText;
        set => Set(ref _supportRichText, value);
    }

    public HorizontalWrapMode horizontalOverflow
    {
        get => _horizontalOverflow;
        set => Set(ref _horizontalOverflow, value);
    }

    public VerticalWrapMode verticalOverflow
    {
        get => _verticalOverflow;
        set => Set(ref _verticalOverflow, value);
    }

    public float lineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value);
    }

    public bool resizeTextForBestFit
    {
        get => _resizeTextForBestFit;
        set => Set(ref _resizeTextForBestFit, value);
    }

    public int resizeTextMinSize
    {
        get => _resizeTextMinSize;
        set => Set(ref _resizeTextMinSize, value);
    }

    public int resizeTextMaxSize
    {
        get => _resizeTextMaxSize;
        set => Set(ref _resizeTextMaxSize, value);
    }

    /// <summary>The layout for the current rectangle (glyphs, lines, bounds, the size best fit chose).</summary>
    public TextLayout layout
    {
        get
        {
            _layout.Update(_text, Settings(rectTransform.rect.width, rectTransform.rect.height));
            return _layout;
        }
    }

    /// <summary>The size drawn: <see cref="fontSize"/>, or what best fit chose for the current rectangle.</summary>
    public float fontSizeUsed => layout.FontSizeUsed;

    public float minWidth => 0;
    public float minHeight => 0;
    public float flexibleWidth => -1;
    public float flexibleHeight => -1;
    public int layoutPriority => 0;

    public float preferredWidth => _layout.GetPreferredWidth(_text, Settings(0, 0));

    public float preferredHeight => _layout.GetPreferredHeight(_text, Settings(rectTransform.rect.width, 0));

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    private TextSettings Settings(float width, float height) => Settings(width, height, sizeScale);

    private TextSettings Settings(float width, float height, float scale) => new(font, _fontSize * scale)
    {
        Width = width,
        Height = height,
        Alignment = _alignment,
        Style = _fontStyle,
        RichText = _supportRichText,
        HorizontalOverflow = _horizontalOverflow,
        VerticalOverflow = _verticalOverflow,
        LineSpacing = _lineSpacing,
        BestFit = _resizeTextForBestFit,
        MinSize = _resizeTextMinSize,
        MaxSize = scale == 1f ? _resizeTextMaxSize : (int)MathF.Round(_resizeTextMaxSize * scale),
    };

    protected internal override void OnPopulate(UiRendererContext context)
    {
        var rect = context.LocalRect;
        if (_text.Length == 0)
        {
            return;
        }
        _layout.Update(_text, Settings(rect.width, rect.height));
        TextMeshBuilder.Emit(_layout, context.TopLeftLayoutToScreen(rect), context.Color, 1f, context.Clip, context.DrawList);
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetLayoutDirty();
        }
    }
}
