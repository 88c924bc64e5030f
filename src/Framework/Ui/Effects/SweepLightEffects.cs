namespace Game.Gui.Component;

/// <summary>Slides a band of light across a picture, a little every frame.</summary>
public sealed class SweepLightEffects : Engine.Component
{
    private const float StepPerFrame = 0.01f;
    private const float ShownWidth = 0.6f;

    [Bind]
    private Picture _texture = null!;

    /// <summary>The left edge of the part of the texture that is shown.</summary>
    public float perSecend { get; set; }

    protected override void OnFrame()
    {
        perSecend -= StepPerFrame;
        _texture.Uv = new Rect(perSecend, 0, ShownWidth, 1);
    }
}
