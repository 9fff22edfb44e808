namespace Gridfinder.Engine.Fonts;

/// <summary>The style of a whole label; rich-text tags add to it.</summary>
public enum FontStyle
{
    Normal,
    Bold,
    Italic,
    BoldAndItalic,
}
