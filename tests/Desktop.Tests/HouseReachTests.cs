using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using House;

namespace Desktop.Tests;

/// <summary>The desktop starts the house, and then speaks to it only through the wire, as any client would.</summary>
public sealed partial class HouseReachTests
{
    // What starting the house takes: the server, its options, and the severity of the lines that it logs.
    private static readonly string[] Starting = [nameof(HouseServer), nameof(HouseOptions), nameof(Severity)];

    private static readonly string HouseAssembly = typeof(HouseServer).Assembly.GetName().Name!;

    [Fact]
    public void The_desktop_uses_no_house_type_but_those_that_start_it()
    {
        using var file = File.OpenRead(typeof(Launcher).Assembly.Location);
        using var image = new PEReader(file);
        var metadata = image.GetMetadataReader();

        var used = metadata.TypeReferences
            .Select(metadata.GetTypeReference)
            .Where(type => IsFromHouse(metadata, type.ResolutionScope))
            .Select(type => metadata.GetString(type.Name));

        Assert.Empty(used.Except(Starting));
    }

    // A constant, such as an enumeration's member, leaves no reference in the compiled desktop; the sources show it.
    [Fact]
    public void The_desktop_sources_name_no_house_type_but_those_that_start_it()
    {
        var sources = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(Here())!, "../../src/Desktop"));

        var named = Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .SelectMany(path => HouseName().Matches(File.ReadAllText(path)).Select(match => match.Groups[1].Value));

        Assert.NotEmpty(Directory.EnumerateFiles(sources, "*.cs"));
        Assert.Empty(named.Except(Starting));
    }

    private static bool IsFromHouse(MetadataReader metadata, EntityHandle scope) => scope.Kind switch
    {
        HandleKind.AssemblyReference =>
            metadata.GetString(metadata.GetAssemblyReference((AssemblyReferenceHandle)scope).Name) == HouseAssembly,
        HandleKind.TypeReference =>
            IsFromHouse(metadata, metadata.GetTypeReference((TypeReferenceHandle)scope).ResolutionScope),
        _ => false,
    };

    private static string Here([CallerFilePath] string path = "") => path;

    [GeneratedRegex(@"\bHouse\.(\w+)")]
    private static partial Regex HouseName();
}
