namespace Gridfinder.Engine.Fonts;

public enum HorizontalWrapMode
{
    /// <summary>Lines break at spaces to fit the width; a word longer than the line breaks between letters.</summary>
    Wrap,
    /// <summary>Lines break only at line feeds and may run past the rectangle.</summary>
    Overflow,
}
