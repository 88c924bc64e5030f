namespace Game.Core;

/// <summary>Gives what its own node draws, such as a particle effect, a place in the drawing order. It runs once.</summary>
public sealed class SetRenderQueue : Component
{
    /// <summary>The place in the drawing order of a widget of depth 0.</summary>
    private const int WidgetQueue = 3000;

    public int renderQueue { get; set; } = WidgetQueue;

    /// <summary>Moves a node's widget to a place in the drawing order; a node that draws nothing is left alone.</summary>
    public static void Apply(Node node, int queue) => node.Get<Widget>()?.Depth = queue - WidgetQueue;

    protected override void OnStart()
    {
        Apply(Node, renderQueue);
        Enabled = false;
    }
}
