namespace Gridfinder.Engine.Core;

/// <summary>Marks a private field as scene data: <see cref="EngineObject.Instantiate{T}(T, Transform?, bool)"/> copies it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;

/// <summary>Keeps a public field out of cloning (run-time state that must start fresh in a copy).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonSerializedFieldAttribute : Attribute;
