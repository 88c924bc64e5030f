namespace Game.Gui.Component;

/// <summary>Shrinks its panel, once, if the screen is narrower than the design.</summary>
public sealed class AdjustPanelScale : Engine.Component
{
    [Bind]
    private float _ratio = 0.9f;

    protected override void OnCreate() => Enabled &= Node.Get<PanelBase>() != null;

    protected override void OnFrame()
    {
        // A panel is built first and hung into the scene afterwards.
        if (Node.Parent?.GetInParents<StageCamera>() == null)
            return;

        if (MathF.Round(UiSpace.Size.X) < UiSpace.DesignSize.X)
            Node.Scale = new Vector3(_ratio);

        Enabled = false;
    }
}
