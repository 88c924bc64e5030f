using Widgets;

namespace Game.Developer;

/// <summary>F4 opens the dial of the developer's tools, and closes it again.</summary>
public sealed class ToolDialKey : Component
{
    public const Key Toggle = Key.F4;

    protected override void OnFrame()
    {
        if (Input.WasPressed(Toggle) && OverlayGui.Current?.HasFocus != true)
            ToolDial.Switch();
    }
}
