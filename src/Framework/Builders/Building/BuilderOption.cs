namespace Game.Core;

/// <summary>How a <see cref="BuilderBase"/> builds.</summary>
[Flags]
public enum BuilderOption
{
    None = 0,

    /// <summary>The finished object is kept in the pool, and later builds of the same files copy it.</summary>
    PreservePrototype = 1,

    /// <summary>The object arrives deactivated.</summary>
    Hiding = 2,
}
