using Gridfinder.Engine.Fonts;

namespace Corvel.WordSearch;

/// <summary>The icon-font glyph of a category, with a plain star for a category that names none.</summary>
public static class CategoryIcon
{
    public static string Glyph(CategoryInfo category) =>
        string.IsNullOrEmpty(category.iconName) ? Icons.Star : Icons.Find(category.iconName);
}
