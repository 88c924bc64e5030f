/*
 * Holds plain unsigned counters that start at 0 and are set from outside; nothing here checks
 * them, adds them up or reports a change.
 */
namespace Game.Project.Player;

/// <summary>How often the player has won with each kind of mahjong hand.</summary>
public sealed class CardTypeRecord
{
    public uint ConcealedHand { get; set; }

    public uint RobKong { get; set; }

    public uint LastDrawnTile { get; set; }

    public uint ExtraTileWin { get; set; }

    public uint AllPickups { get; set; }

    public uint ThreeConcealedPongs { get; set; }

    public uint AllPongs { get; set; }

    public uint SmallThreeDragons { get; set; }

    public uint MixOneSuit { get; set; }

    public uint EarthlyHand { get; set; }

    public uint FourConcealedPongs { get; set; }

    public uint BigThreeDragons { get; set; }

    public uint PureSame { get; set; }

    public uint PureHonors { get; set; }

    public uint SmallFourWinds { get; set; }

    public uint EightBonus { get; set; }

    public uint SevneBonusVSBonus { get; set; }

    public uint HeavenlyHand { get; set; }

    public uint BigFourWinds { get; set; }

    public uint HumanWin { get; set; }

    /// <summary>
    /// Counted apart from EarthlyHand, as HeavenlyWin is from HeavenlyHand: setting one leaves the
    /// other as it was, so a reader must pick the right one of each pair.
    /// </summary>
    public uint EarthlyWin { get; set; }

    public uint HeavenlyWin { get; set; }
}
