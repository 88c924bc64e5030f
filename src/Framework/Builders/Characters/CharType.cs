namespace Game.Core;

/// <summary>The families of characters, each under a root folder of its own.</summary>
public enum CharType
{
    Avg = 0,
    Bat = 1,
    Sdx = 2,
}
