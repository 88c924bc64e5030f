/*
 * The rows of the derby statistics; each value is a label index.
 */
namespace Game.Gui.Component;

public enum DerbyStatisticsUI
{
    Round, Win, BestGold, Jp, Star, GodHorse, DoubleOdds, DoubleLine,
}
