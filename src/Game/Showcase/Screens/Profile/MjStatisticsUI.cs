namespace Game.Gui.Component;

/// <summary>The rows of the mahjong statistics.</summary>
public enum MjStatisticsUI
{
    RoundTotal, WinRoundTotal, DrawRoundTotal, LoseRoundTotal, MaxWinGold, MaxWinPoint, SelfPickCount, SelfPickPercent,
    DuckCount, DuckPercent, WinCount, WinPercent,
}
