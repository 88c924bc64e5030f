namespace Engine;

/// <summary>The keys that were held with another. The command key of a Mac counts as control.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}
