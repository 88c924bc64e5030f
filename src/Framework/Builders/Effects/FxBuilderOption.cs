namespace Game.Core;

/// <summary>How an <see cref="FxBuilder"/> builds.</summary>
[Flags]
public enum FxBuilderOption
{
    None = 0,
    Hiding = 1,
}
