namespace Engine;

/// <summary>How a quad is combined with what lies under it.</summary>
public enum Blend
{
    Normal,
    Additive,
}
