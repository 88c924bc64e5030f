namespace Game.Project.Data;

/// <summary>The player in one seat of the table.</summary>
public sealed class MjPlayerInfo
{
    /// <summary>The seat's wind.</summary>
    public uint PosId { get; set; }

    public string Account { get; set; } = "";

    public string Nickname { get; set; } = "";

    public int Title { get; set; }

    public int Authenticate { get; set; }

    public int Level { get; set; }

    public int VipRank { get; set; }

    public int PersonalRank { get; set; }

    public int RoleId { get; set; }

    public int ClothesId { get; set; }

    /// <summary>The money on the table.</summary>
    public double NowPoint { get; set; }

    /// <summary>Automatic play is on.</summary>
    public bool PinchHit { get; set; }

    public bool Cpu { get; set; }

    public bool Disconnected { get; set; }

    public bool LeaveForRace { get; set; }

    /// <summary>How the player finished the game, for the final settlement.</summary>
    public int PlayerState { get; set; }

    public double TotalGainPoint { get; set; }

    public int WinRoundTotal { get; set; }

    public int LoseRoundTotal { get; set; }

    public int DrawRoundTotal { get; set; }

    public int RoundTotal => WinRoundTotal + LoseRoundTotal + DrawRoundTotal;

    public int WinPercent => RoundTotal == 0 ? 0 : (int)(WinRoundTotal * 100L / RoundTotal);
}
