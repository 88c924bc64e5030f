namespace Game.Conf;

/// <summary>The country: the first number of a version.</summary>
public enum BuildNationality
{
    Taiwan = 1,
    Japan = 2,
}
