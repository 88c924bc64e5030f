namespace Game.Core.Scene;

/// <summary>The fog and the light map that a scene asks for; <see cref="SceneManager"/> applies them.</summary>
public sealed class SceneRenderSettingConfig : Component
{
    public Texture? LightMapTexture { get; set; }

    public bool Fog { get; set; }

    public Color FogColor { get; set; }

    public FogMode FogMode { get; set; }

    public float FogDensity { get; set; }

    public float FogStartDistance { get; set; }

    public float FogEndDistance { get; set; }
}
