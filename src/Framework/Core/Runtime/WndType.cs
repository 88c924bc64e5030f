/*
 * Numbers the window kinds; None is zero, so WndTypeManager reports it until a kind is set.
 */
namespace Game.Project.Manager;

/// <summary>The kinds of window.</summary>
public enum WndType
{
    None = 0,
    Lobby = 1,
    Message = 2,
    BulletinBoard = 3,
    Activity = 4,
    Photo = 5,
    ItemSell = 6,
    ItemUse = 7,
    ItemComposite = 8,
    Profile = 9,
    Store = 10,
    TableList = 11,
    ConfigSetting = 12,
    ConfigQuestion = 13,
    ConfigGameDescription = 14,
    Race = 15,
}
