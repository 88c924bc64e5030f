namespace Game.Project.Data;

/// <summary>The badges of a <see cref="Credit"/>.</summary>
public static class CreditType
{
    /// <summary>No badge: the number is shown.</summary>
    public const int None = 0;

    public const int Gold = 1;
    public const int Silver = 2;
    public const int Copper = 3;
    public const int Blocked = 9999;

    /// <summary>The badge in the atlas "credit"; null for an unknown type.</summary>
    public static string? GetSpriteName(int type) => type switch
    {
        None => "",
        Gold => "credibility_1",
        Silver => "credibility_2",
        Copper => "credibility_3",
        Blocked => "credibility_4",
        _ => null,
    };
}
