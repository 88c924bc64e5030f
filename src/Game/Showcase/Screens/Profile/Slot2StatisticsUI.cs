/*
 * The rows of the second slot game's statistics, numbered from 0.
 */
namespace Game.Gui.Component;

public enum Slot2StatisticsUI
{
    Spin, BestGold, Jp1, Jp1BestGold, Jp2, Jp2BestGold, Red7, Bar3, Bar2, Bar1, AnyBar, WaterMelon, Grape, Mango, Orange,
    Cherry, Fruit,
}
