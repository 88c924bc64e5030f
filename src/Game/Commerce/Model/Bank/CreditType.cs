namespace Game.Project.Data;

/// <summary>The badges of a <see cref="Credit"/>.</summary>
public static partial class CreditType
{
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
