using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>A packed layout: its nodes, parents first, with every value still as text.</summary>
public sealed record TemplateFile(List<TemplateFile.NodeData> Nodes)
{
    public static TemplateFile Read(byte[] bytes) =>
        JsonSerializer.Deserialize(bytes, TemplateJson.Default.TemplateFile)
        ?? throw new InvalidDataException("The template is empty.");

    public byte[] Write() => JsonSerializer.SerializeToUtf8Bytes(this, TemplateJson.Default.TemplateFile);

    /// <param name="Parent">The index of the parent, or -1 for the root.</param>
    public sealed record NodeData(
        string Name, int Parent, bool Active, List<ValueData> Values, List<ComponentData> Components);

    public sealed record ComponentData(string Type, List<ValueData> Values);

    /// <param name="Member">A member's name, or a path into records and lists such as "_seats.0.Icon".</param>
    /// <param name="Text">What <see cref="ValueReader"/> reads.</param>
    public sealed record ValueData(string Member, string Text);
}
