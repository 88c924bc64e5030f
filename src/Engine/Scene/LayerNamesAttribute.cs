namespace Engine;

/// <summary>Marks the enumeration whose members name the layers.</summary>
[AttributeUsage(AttributeTargets.Enum)]
public sealed class LayerNamesAttribute : Attribute;
