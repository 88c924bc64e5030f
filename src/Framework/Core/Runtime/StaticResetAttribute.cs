namespace Game.Core;

/// <summary>Marks a static method without parameters that puts its class back as it was when the process started.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StaticResetAttribute : Attribute;
