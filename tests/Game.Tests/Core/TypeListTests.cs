using System.Reflection;
using BrimLua.Binding;
using rpc;

namespace Game.Tests.Core;

/// <summary>
/// The lists of types that the build writes hold exactly what a search of every type finds, so that a type added later
/// is found with no list to edit, and the start finds the same with them as without.
/// </summary>
public sealed class TypeListTests
{
    private static readonly Assembly[] Parts =
        [typeof(Node).Assembly, typeof(Widgets.Widget).Assembly, typeof(Rpc).Assembly, typeof(ClientParts).Assembly,
            ClientFeatures.Assembly];

    // What each list stands for, searched through every type of an assembly by the code that reads the list.
    private static readonly Dictionary<string, Func<Assembly, IEnumerable<string>>> Searches = new()
    {
        [TypeLists.Exported] = part => NamesOf(part, TypeLists.IsExported),
        [TypeLists.ExtensionHolders] = part => NamesOf(part, ScriptExtensions.IsHolder),
        [TypeLists.EngineObjects] = part => NamesOf(part, TypeCatalog.IsNamed),
        [TypeLists.DataAssets] = part => NamesOf(part, DataAssetFile.IsReadable),
        [TypeLists.LayerNames] = part => NamesOf(part, TypeCatalog.NamesLayers),
    };

    // The lists that the start reads: the client's assemblies know every kind but the wire, which knows no engine.
    public static TheoryData<string, string> Lists => new(
        from part in Parts
        from kind in Searches.Keys
        where part != typeof(Rpc).Assembly || kind == TypeLists.Exported
        where part.GetName().Name is not ("Engine" or "Widgets") || kind is not (
            TypeLists.ExtensionHolders)
        select (part.GetName().Name!, kind));

    [Theory]
    [MemberData(nameof(Lists))]
    public void Each_list_holds_what_a_search_of_every_type_finds(string assembly, string kind)
    {
        var part = Parts.Single(each => each.GetName().Name == assembly);

        var listed = TypeLists.NamesOf(part, kind);

        Assert.NotNull(listed);
        Assert.Equal(Searches[kind](part).Distinct().Order(StringComparer.Ordinal), listed);
    }

    // The build calls the resets by name: one added later is in the list, and none is called that a search would not find.
    [Theory]
    [InlineData("Framework")]
    [InlineData("Game")]
    public void The_resets_that_the_build_calls_are_those_that_a_search_finds(string assembly)
    {
        var part = Parts.Single(each => each.GetName().Name == assembly);

        var listed = StaticState.ListedMethodsOf(part)?.ToList();

        Assert.NotNull(listed);
        Assert.NotEmpty(listed);
        Assert.Equal(listed.Count, listed.Distinct().Count());
        Assert.Equal(StaticState.Search(part).ToHashSet(), listed.ToHashSet());
    }

    [Fact]
    public void The_features_that_the_build_makes_are_those_that_a_search_finds()
    {
        var part = ClientFeatures.Assembly;

        var made = ClientParts.Made(part).Select(feature => feature.GetType()).ToList();

        Assert.True(ClientParts.IsListed(part));
        Assert.Equal(made.Count, made.Distinct().Count());
        Assert.Equal(part.GetTypes().Where(ClientParts.IsFeature).ToHashSet(), made.ToHashSet());
    }

    [Fact]
    public void The_lists_find_the_types_that_a_search_finds_and_load_them()
    {
        var search = TypeLists.Find(ClientFeatures.Assembly, TypeLists.EngineObjects, TypeCatalog.IsNamed);

        Assert.Equal(ClientFeatures.Assembly.GetTypes().Where(TypeCatalog.IsNamed).ToHashSet(), search.ToHashSet());
    }

    [Fact]
    public void Without_lists_an_assembly_is_searched()
    {
        Assert.Null(TypeLists.NamesOf(typeof(TypeListTests).Assembly, TypeLists.EngineObjects));
        Assert.Contains(typeof(Hidden), TypeLists.Find(typeof(TypeListTests).Assembly, TypeLists.EngineObjects,
            type => type == typeof(Hidden)));
    }

    [Fact]
    public void The_scripts_find_the_same_types_by_the_lists_as_by_a_search()
    {
        ClientFeatures.Install();

        var searched = ScriptApi.Match(part => part.GetExportedTypes().Select(type => type.FullName!));

        Assert.Equal(
            searched.Select(match => (match.Words[0], match.Type)),
            ScriptApi.Match(ScriptApi.ListedNames).Select(match => (match.Words[0], match.Type)));
    }

    private static IEnumerable<string> NamesOf(Assembly part, Func<Type, bool> search) =>
        part.GetTypes().Where(search).Select(type => type.FullName!);

    private sealed class Hidden;
}
