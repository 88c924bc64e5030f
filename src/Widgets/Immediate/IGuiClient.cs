namespace Widgets;

/// <summary>Something that draws with the immediate-mode GUI once a frame; add it with <see cref="OverlayGui.Add"/>.</summary>
public interface IGuiClient
{
    /// <summary>Lower orders draw first, and so lie under the others.</summary>
    float GuiOrder => 0;

    void OnGui(OverlayGui gui);
}
