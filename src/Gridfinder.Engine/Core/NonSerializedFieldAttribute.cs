namespace Gridfinder.Engine.Core;

/// <summary>Keeps a public field out of cloning (run-time state that must start fresh in a copy).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonSerializedFieldAttribute : Attribute;
