namespace Corvel.WordBlocks;

/// <summary>A candidate place for the next word: where its first written cell goes and how it is inserted.</summary>
internal readonly record struct Placement(WorkCell Cell, PlacementType Type);
