namespace Game.Core;

/// <summary>
/// Points the materials that it lists at the application's shader of a name, once, when it is made, and then switches
/// itself off: materials of downloaded content then draw with the running game's shaders.
/// </summary>
public sealed class SetDependencyShader : Component
{
    [Bind]
    public string ShaderName { get; set; } = "";

    /// <summary>Without repeats, in order.</summary>
    public List<Material> Materials { get; set; } = [];

    public void AddMaterial(Material material)
    {
        if (!Materials.Contains(material))
            Materials.Add(material);
    }

    public void SetShaderName(string name) => ShaderName = name;

    /// <summary>Gives every listed material the shader of the name; a name that nobody knows gives them none.</summary>
    public void SetDependency()
    {
        Journal.Info(Node.Name);
        foreach (var material in Materials)
            material.Shader = ShaderList.Instance.FindShader(ShaderName);
        if (Enabled)
            Enabled = false;
    }

    protected override void OnCreate() => SetDependency();
}
