namespace Game.Project.Manager;

/// <summary>The layers that one key locks.</summary>
[Flags]
public enum LockScope
{
    None = 0,
    UI = 1,
    UIDepth1 = 2,
    SystemUI = 4,
    Global = 8,

    /// <summary>All that lies behind a popup on the layer "System".</summary>
    BehindPopup = UI | UIDepth1 | SystemUI,

    /// <summary>As <see cref="LockManager.LockAll"/>, which holds the key with its prefix.</summary>
    All = BehindPopup | Global,
}
