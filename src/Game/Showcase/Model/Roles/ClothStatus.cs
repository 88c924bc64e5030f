namespace Game.Project.Player;

/// <summary>One outfit of an owned companion.</summary>
public sealed class ClothStatus
{
    public const int InUse = 1;

    /// <summary><see cref="InUse"/> for the outfit that the companion wears, else 0.</summary>
    public int useState { get; set; }

    public bool isNew { get; set; }
}
