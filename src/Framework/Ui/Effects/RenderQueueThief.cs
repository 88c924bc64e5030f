namespace Game.Gui.Component;

/// <summary>Keeps an effect drawn together with a widget, and fading with it.</summary>
public sealed class RenderQueueThief : Engine.Component
{
    public bool AlphaSync { get; set; } = true;

    /// <summary>Whether the effect takes the widget's opacity too; that of the sheet it always inherits.</summary>
    public bool WidAlphaSync { get; set; }

    /// <summary>The widget to follow; by default the parent's.</summary>
    public Widget? Wid { get; set; }

    /// <summary>The effect; the node's own, if it has one.</summary>
    public Widget? Rend { get; set; }

    /// <summary>How far above the widget the effect is drawn.</summary>
    public int offset { get; set; }

    protected override void OnCreate()
    {
        Rend = Node.Get<Widget>() ?? Rend;
        Wid ??= Node.Parent?.Get<Widget>();
        if (Wid != null)
            Node.Layer = Wid.Node.Layer;
    }

    protected override void OnLateFrame()
    {
        if (Wid == null || Rend == null)
            return;

        // Below the widget, the effect has its depth and opacity already.
        bool inherits = Rend.Node.IsWithin(Wid.Node);
        Rend.Depth = offset + (inherits ? 0 : Wid.Depth);
        if (AlphaSync && WidAlphaSync && !inherits)
            Rend.Alpha = Wid.Alpha;
    }
}
