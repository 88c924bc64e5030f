namespace Game.Core;

/// <summary>
/// The application's own shaders by name, so that materials that arrive with downloaded content can be pointed at
/// them; a name not in the list is asked of the engine.
/// </summary>
public sealed class ShaderList : SingletonBase<ShaderList>
{
    private Dictionary<string, Shader>? _shaderMap;

    /// <summary>Authored on the node; read once, when the component is made.</summary>
    public List<Shader>? Shaders { get; set; } = [];

    public Shader? FindShader(string name) =>
        _shaderMap != null && _shaderMap.TryGetValue(name, out var shader) ? shader : Shader.Find(name);

    /// <summary>
    /// While the node is authored, lists a shader in place of any of the same name; once the component is made it
    /// does nothing.
    /// </summary>
    public void SetShader(Shader shader)
    {
        if (_shaderMap != null)
            return;

        Shaders ??= [];
        if (Shaders.Exists(listed => ReferenceEquals(listed, shader)))
            return;

        Shaders.RemoveAll(listed => listed.Name == shader.Name);
        Shaders.Add(shader);
    }

    protected override void OnCreate()
    {
        Shaders ??= [];

        // Two of one name are an authoring fault: the map refuses the second.
        _shaderMap = [];
        foreach (var shader in Shaders)
        {
            if (!_shaderMap.TryAdd(shader.Name, shader))
                DebugTracer.Error(DebugTracer.KEY_ERROR, "ShaderList : '{0}' is listed twice.", shader.Name);
        }
    }
}
