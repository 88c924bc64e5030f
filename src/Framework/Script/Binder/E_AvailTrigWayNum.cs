namespace BrimLua.LuaBinder;

/// <summary>The bit number of a trigger, as scripts give it for a link of their own.</summary>
public enum E_AvailTrigWayNum
{
    None = -1,
    onClick = 0,
    onDoubleClick = 1,
    onScroll = 5,
    onDrop = 11,
    onKey = 12,
}
