namespace Game.Project.Manager;

/// <summary>Remembers which kind of window is current.</summary>
public sealed class WndTypeManager : SingletonBase<WndTypeManager>
{
    public WndType NowWndType { get; set; }
}
