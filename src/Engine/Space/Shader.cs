namespace Engine;

/// <summary>
/// How a material is drawn, known by its name. The renderer draws with its built-in effects, so the engine's shaders
/// are the few that it knows; <see cref="Find"/> answers none for any other name.
/// </summary>
public sealed class Shader
{
    /// <summary>Lit by the view's lights, with texture, tint and fog.</summary>
    public static readonly Shader Standard = new("Standard");

    /// <summary>The colours as they are, unlit.</summary>
    public static readonly Shader Unlit = new("Unlit");

    /// <summary>
    /// The mesh pressed flat onto the ground (y = 0), in the colour "_Color" and moved by "_ShadowPosX" and
    /// "_ShadowPosZ": a shadow that costs one more draw of the mesh. A skinned mesh casts none.
    /// </summary>
    public static readonly Shader FlatMeshShadow = new("Custom/FlatMeshShadow");

    private static readonly Shader[] BuiltIn = [Standard, Unlit, FlatMeshShadow];

    /// <summary>A shader that the renderer draws as <see cref="Standard"/> unless its name is one of its own.</summary>
    public Shader(string name) => Name = name;

    public string Name { get; }

    /// <summary>The engine's shader of that name; none when it has no such shader.</summary>
    public static Shader? Find(string name) => Array.Find(BuiltIn, shader => shader.Name == name);

    public override string ToString() => Name;
}
