namespace Corvel.WordBlocks;

/// <summary>What one write overwrote: a cell's letter, or a column's vertical-word flag.</summary>
internal readonly record struct UndoRecord(UndoKind Kind, WorkCell? Cell, int Column, char Letter, bool Flag);
