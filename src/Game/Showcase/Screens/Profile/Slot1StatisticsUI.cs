/*
 * The rows of the first slot game's statistics, numbered from 0.
 */
namespace Game.Gui.Component;

public enum Slot1StatisticsUI
{
    Spin, BestGold, Jp1, Jp1BestGold, Jp2, Jp2BestGold, Bonus1, Bonus2, FreeSpin,
}
