namespace Corvel;

/// <summary>One level of a pack category; a level is known by its position in the list.</summary>
public sealed class PackCategoryLevelInfo;
