namespace Game.Core;

/// <summary>Tells an authoring tool to show a field but not let it be changed.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NonEditableFieldAttribute : Attribute;
