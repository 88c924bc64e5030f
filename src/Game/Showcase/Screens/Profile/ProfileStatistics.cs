/*
 * Numbers the rows of the profile's statistics, one enum for each table. The values index the
 * label lists of the pane and the title ids in PanelProfile, so inserting or moving a member
 * shifts the rows after it.
 */
namespace Game.Gui.Component;

/// <summary>The rows of the mahjong statistics.</summary>
public enum MjStatisticsUI
{
    RoundTotal, WinRoundTotal, DrawRoundTotal, LoseRoundTotal, MaxWinGold, MaxWinPoint, SelfPickCount, SelfPickPercent,
    DuckCount, DuckPercent, WinCount, WinPercent,
}

/// <summary>The rows of the mahjong scoring patterns.</summary>
public enum MjCardStatisticsUI
{
    ConcealedHand, EarthlyHand, ThreeConcealedPongs, HumanWin, HeavenlyHand, AllPongs, BigThreeDragons, SevneBonusVSBonus,
    AllPickups, SmallThreeDragons, ExtraTileWin, EarthlyWin, FourConcealedPongs, PureSame, SmallFourWinds, EightBonus,
    RobKong, MixOneSuit, LastDrawnTile, HeavenlyWin, FiveConcealedPongs, PureHonors, BigFourWinds,
}

/// <summary>
/// The rows of the first slot game; record keys are the values plus one, "1" to "9".
/// </summary>
public enum Slot1StatisticsUI
{
    Spin, BestGold, Jp1, Jp1BestGold, Jp2, Jp2BestGold, Bonus1, Bonus2, FreeSpin,
}

/// <summary>
/// The rows of the second slot game, with record keys "1" to "17".
/// </summary>
public enum Slot2StatisticsUI
{
    Spin, BestGold, Jp1, Jp1BestGold, Jp2, Jp2BestGold, Red7, Bar3, Bar2, Bar1, AnyBar, WaterMelon, Grape, Mango, Orange,
    Cherry, Fruit,
}

/// <summary>
/// The rows of the derby, with record keys "1" to "8".
/// </summary>
public enum DerbyStatisticsUI
{
    Round, Win, BestGold, Jp, Star, GodHorse, DoubleOdds, DoubleLine,
}
