namespace Game.Core;

/// <summary>How an <see cref="ItemBuilder"/> builds. Its hiding bit is 1, where the other builders' is 2.</summary>
[Flags]
public enum ItemBuilderOption
{
    None = 0,
    Hiding = 1,
}
