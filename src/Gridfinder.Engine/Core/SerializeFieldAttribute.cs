namespace Gridfinder.Engine.Core;

/// <summary>Marks a private field as scene data: <see cref="EngineObject.Instantiate{T}(T, Transform?, bool)"/> copies it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;
