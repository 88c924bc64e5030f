namespace Game.Core;

/// <summary>The layers that input locks tell apart: two for scenes, three for the system panels above them.</summary>
[Engine.LayerNames]
public enum UiLayer
{
    UI = 5,
    UI_Depth_1 = 8,
    System = 9,
    System_UI = 10,
    System_UI2 = 11,
}
