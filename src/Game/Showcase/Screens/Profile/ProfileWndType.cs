namespace Game.Gui.Panel;

/// <summary>The tabs of the profile; the achievement and name tabs are never shown.</summary>
public enum ProfileWndType
{
    NONE = 0,
    STATISTISTICS = 1,
    PERSONAL = 2,
    ACHIEVEMENT = 3,
    NAME = 4,
    TITLE = 5,
}
