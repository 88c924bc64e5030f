namespace Game.Project.Player;

/// <summary>What the player last signed up for.</summary>
public sealed class SignUpInfo
{
    /// <summary>The table last asked for, or offered again at the end of a game; 0 before the first.</summary>
    public uint LatestSignUpTableId { get; set; }
}
