namespace Engine;

/// <summary>A public property that is running state: layouts cannot set it and copies leave it alone.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class TransientAttribute : Attribute;
