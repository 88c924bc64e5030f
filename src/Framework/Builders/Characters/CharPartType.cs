namespace Game.Core;

/// <summary>The parts of a character. <see cref="Base"/> carries the skeleton and is required.</summary>
public enum CharPartType
{
    Base = 0,

    /// <summary>Takes the place of the base's own body mesh.</summary>
    Body = 1,
    Face = 2,
    Hair = 3,
    Mouth = 4,
}
