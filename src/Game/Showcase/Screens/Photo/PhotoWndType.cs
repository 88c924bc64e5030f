namespace Game.Gui.Panel;

/// <summary>The sheet that the studio shows beside the companion.</summary>
public enum PhotoWndType
{
    NONE = 0,
    ROLEINFO = 1,
    ROLECLOTHES = 2,
    ROLEPOWER = 3,
}
