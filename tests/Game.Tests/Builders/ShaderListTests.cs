/*
 * Checks how shaders are found by name, how a found shader is handed to materials, and how
 * dependents are listed without repeats. The shader tests add a component to an inactive node,
 * fill it in, and then activate the node. That order matters: once its node is active, a list
 * takes no more shaders and serves as the shared ShaderList.Instance.
 */
namespace Game.Tests.Builders;

public sealed class ShaderListTests : GameTest
{
    [Fact]
    public void A_listed_shader_comes_before_the_engines_and_an_unknown_name_gives_none()
    {
        var own = new Shader("Unlit");
        var list = Authored(own, new Shader("Custom/Glow"));

        // Compared by reference, so an engine shader that is also called Unlit would not pass.
        Assert.Same(own, list.FindShader("Unlit"));
        Assert.Same(Shader.Standard, list.FindShader("Standard"));
        Assert.Null(list.FindShader("Custom/Nothing"));
    }

    [Fact]
    public void Authoring_replaces_a_namesake_keeps_one_of_each_and_stops_once_made()
    {
        var (first, second) = (new Shader("Custom/Glow"), new Shader("Custom/Glow"));
        var list = new Node("Shaders", active: false).Add<ShaderList>();

        list.SetShader(first);
        // The second shader has the first one's name and takes its place; setting the same object
        // again adds no second entry.
        list.SetShader(second);
        list.SetShader(second);
        Assert.Equal([second], list.Shaders!);

        list.Node.SetActive(true);
        list.SetShader(new Shader("Custom/Late"));
        Assert.Equal([second], list.Shaders!);
        Assert.Null(list.FindShader("Custom/Late"));
    }

    [Fact]
    public void A_dependency_points_its_materials_at_the_shader_once_and_switches_itself_off()
    {
        var glow = new Shader("Custom/Glow");
        // The returned list is not needed here: activating it is what lets the dependency find
        // Custom/Glow by name.
        Authored(glow);
        var (a, b) = (new Material(), new Material());
        var node = new Node("Downloaded", active: false);
        var dependency = node.Add<SetDependencyShader>();
        dependency.SetShaderName("Custom/Glow");
        dependency.AddMaterial(a);
        dependency.AddMaterial(b);
        dependency.AddMaterial(a);

        node.SetActive(true);

        Assert.Equal((glow, glow, 2, false), (a.Shader, b.Shader, dependency.Materials.Count, dependency.Enabled));
        // The component has switched itself off by now, but a direct call still runs, and a name
        // that is not found replaces glow with null.
        dependency.SetShaderName("Custom/Nothing");
        dependency.SetDependency();
        Assert.Null(a.Shader);
    }

    [Fact]
    public void Dependents_are_kept_in_order_without_repeats()
    {
        var dependency = new ObjectsDependency();
        var (x, y) = (new object(), new object());

        dependency.AddDependency(x, "a");
        dependency.AddDependency(y, "b");
        dependency.AddDependency(x, "c");
        dependency.AddDependency(x, "a");

        // x keeps its place before y although c reached it later, and the repeated a is dropped.
        Assert.Equal(
            [(x, "a,c"), (y, "b")],
            dependency.GetDependencyEnumerator().Select(entry => (entry.Key, string.Join(',', entry.Value))));
    }

    private static ShaderList Authored(params Shader[] shaders)
    {
        var node = new Node(nameof(ShaderList), active: false);
        var list = node.Add<ShaderList>();
        foreach (var shader in shaders)
            list.SetShader(shader);
        node.SetActive(true);
        return ShaderList.Instance;
    }
}
