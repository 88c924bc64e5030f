using System.Xml.Linq;
using Tools.Packing;

namespace Tools.Art;

/// <summary>
/// Finds definitions by id. A sheet sees its own first, then those of its feature's libraries ("*.defs.svg"), then
/// those of the kit's, then those of all other libraries.
/// </summary>
internal sealed class NameTable(string kind, IEnumerable<(SourceFile File, XElement Element)> definitions)
{
    private const string SharedFeature = "kit";

    private readonly ILookup<string?, (SourceFile File, XElement Element)> _byId =
        definitions.ToLookup(definition => (string?)definition.Element.Attribute("id"));

    public static bool IsLibrary(SourceFile file) => file.RelativePath.EndsWith(".defs.svg", StringComparison.Ordinal);

    /// <param name="user">The element that names the definition.</param>
    /// <param name="sheets">The files whose own definitions count, the nearest first.</param>
    public (SourceFile File, XElement Element) Find(string id, Origin user, params SourceFile[] sheets)
    {
        var candidates = _byId[id].ToList();
        var libraries = candidates.Where(candidate => IsLibrary(candidate.File)).ToList();
        // A sprite often bears the name of the motif or paint that it is made of, and must not hide it.
        if (libraries.Count > 0)
            candidates.RemoveAll(candidate => candidate.Element.Name.LocalName == "symbol");

        var nearest = sheets.Select(sheet => candidates.FindAll(candidate => candidate.File == sheet))
            .Append(libraries.FindAll(candidate => candidate.File.Feature == user.File.Feature))
            .Append(libraries.FindAll(candidate => candidate.File.Feature == SharedFeature))
            .Append(libraries)
            .FirstOrDefault(found => found.Count > 0);

        return nearest switch
        {
            null => throw user.Error($"there is no {kind} \"{id}\""),
            [var only] => only,
            _ => throw user.Error($"the {kind} \"{id}\" is defined more than once, in "
                + string.Join(" and ", nearest.Select(found => found.File.At().File).Distinct())),
        };
    }
}
