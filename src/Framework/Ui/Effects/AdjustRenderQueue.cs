namespace Game.Gui.Component;

/// <summary>Draws an effect in a fixed place of the drawing order, by default over the widgets around it.</summary>
public sealed class AdjustRenderQueue : Engine.Component
{
    public int renderQueue { get; set; } = 4000;

    protected override void OnStart()
    {
        // Children inherit a depth, so they need their own only when this node draws nothing.
        var nodes = Node.Get<Widget>() != null ? [Node] : Node.Children;
        foreach (var node in nodes)
            SetRenderQueue.Apply(node, renderQueue);
    }
}
