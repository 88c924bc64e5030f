using Microsoft.CodeAnalysis;

namespace Generators.Calls;

/// <summary>
/// Where a project stands among the client's: whether it holds the framework's dispatch, and which handler classes its
/// own sources and the projects below it declare. Kept to names, so that an unrelated edit leaves the output alone.
/// </summary>
internal sealed record Placement(string? Assembly, bool HoldsDispatch, string DeclaredHere, string DeclaredBelow)
{
    private const string Namespace = "OrvexStack";
    private const string Dispatch = "ClientRpc";

    public static Placement Of(Compilation compilation)
    {
        var types = compilation.GlobalNamespace.GetNamespaceMembers()
            .Where(space => space.Name == Namespace)
            .SelectMany(space => space.GetTypeMembers())
            .ToList();
        bool IsHere(INamedTypeSymbol type) => SymbolEqualityComparer.Default.Equals(type.ContainingAssembly, compilation.Assembly);
        string Names(Func<INamedTypeSymbol, bool> where) =>
            string.Join(" ", types.Where(where).Select(type => type.Name).Distinct().OrderBy(name => name, StringComparer.Ordinal));

        return new Placement(
            compilation.AssemblyName,
            types.Any(type => type.Name == Dispatch && IsHere(type)),
            Names(IsHere),
            Names(type => !IsHere(type)));
    }

    public bool IsDeclaredHere(string name) => DeclaredHere.Split(' ').Contains(name);

    public bool IsDeclaredBelow(string name) => DeclaredBelow.Split(' ').Contains(name);
}
