using System.Numerics;

namespace Corvel.WordSearch;

/// <summary>Where a word bar goes: anchored centre, uniform scale, unscaled size and rotation about z in degrees.</summary>
public readonly record struct BarPlacement(Vector2 position, float scale, Vector2 size, float rotation);
