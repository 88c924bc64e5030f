namespace Game.Core;

/// <summary>How a <see cref="CharBuilder"/> builds; the same bits as <see cref="BuilderOption"/>.</summary>
[Flags]
public enum CharBuilderOption
{
    None = 0,
    PreservePrototype = 1,
    Hiding = 2,
}
