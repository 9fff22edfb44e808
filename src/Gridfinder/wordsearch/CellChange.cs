namespace Corvel.WordSearch;

/// <summary>One change made by a tentative placement, with what it replaced; a LetterReq change appended a requirement.</summary>
public readonly record struct CellChange(CellChangeKind kind, int row, int col, WordDirection direction, int oldValue);
