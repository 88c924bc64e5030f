/*
 * Numbers the rows of the mahjong scoring patterns from 0 to 22; PatternIds in PanelProfile holds
 * each row's pattern id at the same position.
 */
namespace Game.Gui.Component;

/// <summary>The rows of the mahjong scoring patterns.</summary>
public enum MjCardStatisticsUI
{
    ConcealedHand, EarthlyHand, ThreeConcealedPongs, HumanWin, HeavenlyHand, AllPongs, BigThreeDragons, SevneBonusVSBonus,
    AllPickups, SmallThreeDragons, ExtraTileWin, EarthlyWin, FourConcealedPongs, PureSame, SmallFourWinds, EightBonus,
    RobKong, MixOneSuit, LastDrawnTile, HeavenlyWin, FiveConcealedPongs, PureHonors, BigFourWinds,
}
