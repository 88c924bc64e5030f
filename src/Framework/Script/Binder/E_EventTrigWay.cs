namespace BrimLua.LuaBinder;

/// <summary>The UI event that calls a link, as the data stores it and as dispatch is asked for it.</summary>
public enum E_EventTrigWay
{
    None = 0,
    onClick = 1,
    onDoubleClick = 2,
    onScroll = 32,
    onDrop = 2048,
    onKey = 4096,
    AvailableCount = 5,
    Max = 4096,
}
