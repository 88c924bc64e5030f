using System.Text.Json.Nodes;
using Engine;
using TableSources;

namespace Tools.Layouts;

/// <summary>The player-visible texts straight from their sources, by name or id, for tools that run no game.</summary>
public sealed class SourceTexts(string contentFolder) : ITextSource
{
    private readonly Lazy<Dictionary<string, string>> _texts = new(() => Read(Path.Combine(contentFolder, "tables")));

    public string Find(string name) =>
        _texts.Value.GetValueOrDefault(name) ?? throw new FormatException($"There is no text '{name}'.");

    private static Dictionary<string, string> Read(string folder)
    {
        var texts = new Dictionary<string, string>();
        foreach (var (_, row) in JsonNode.Parse(TableCompiler.Compile(folder)[TableCompiler.TextTable])!.AsObject())
            texts[$"{row!["id"]}"] = texts[$"{row["type"]}"] = $"{row["msg"]}";
        return texts;
    }
}
