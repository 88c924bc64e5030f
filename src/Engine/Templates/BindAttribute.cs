namespace Engine;

/// <summary>
/// A field or property that layouts fill and copies carry over. One that refers to a node or component must be
/// bound by every layout that uses the class, unless its type is nullable.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class BindAttribute : Attribute;
