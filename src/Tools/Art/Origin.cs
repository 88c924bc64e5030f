using System.Xml.Linq;
using Tools.Packing;

namespace Tools.Art;

/// <summary>Where an element of an expanded sheet was written.</summary>
internal sealed record Origin(SourceFile File, int Line)
{
    public SourceLocation Location => File.At(Line);

    public static Origin Of(XElement element) => element.Annotation<Origin>()!;

    public ContentException Error(string problem) => new(Location, problem);
}
