namespace Engine;

/// <summary>Light from far away, such as the sun, shining along its node's forward axis. Three at most take effect.</summary>
public sealed class DirectionalLight : Component
{
    [Bind]
    public Color Color { get; set; } = Color.White;

    [Bind]
    public float Intensity { get; set; } = 1;

    /// <summary>Whether lit surfaces also catch a glint of it.</summary>
    [Bind]
    public bool Shines { get; set; }

    protected override void OnEnable() => Space.Lights.Add(this);

    protected override void OnDisable() => Space.Lights.Remove(this);
}
