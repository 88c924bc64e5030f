/*
 * Writes C# constants for the ids of texts and of trace points, the argument's type choosing the
 * overload.
 */
using TableSources;
using static Generators.TableCode;

namespace Generators;

/// <summary>Writes the named ids of the texts and the trace points.</summary>
internal static class ConstantCode
{
    /// <summary>
    /// Each text is written twice, as a constant and as a row of the array that implements the
    /// partial method Entries, both from the same list so that they agree. The flag is spelled out
    /// because a bool formats as True, which is not a C# literal.
    /// </summary>
    public static string Write(List<TextEntry> texts) => $$"""
        namespace Game.Form;

        /// <summary>The ids of the texts that the player sees.</summary>
        public static class TextId
        {
        {{Lines(texts, text => $"    {Summary(text.Text)}\n    public const int {text.Name} = {text.Id};")}}
        }

        public static partial class TextCatalogue
        {
            private static partial (string Name, int Id, bool IsSystem)[] Entries() =>
            [
        {{Lines(texts, text => $"        (\"{text.Name}\", {text.Id}, {(text.IsSystem ? "true" : "false")}),")}}
            ];
        }
        """;

    public static string Write(IEnumerable<TracePoint> points) => $$"""
        namespace Game.Form;

        public sealed partial class TracePointDesignTable
        {
        {{Lines(points, point => $"    public const int {point.Name} = {point.Id};")}}
        }
        """;
}
