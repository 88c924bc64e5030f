using System.Xml;
using System.Xml.Linq;

namespace Tools.Packing;

/// <summary>A file under the content folder, filed as KIND/FEATURE/NAME.</summary>
/// <param name="RelativePath">The path below the content folder, with "/" between its parts.</param>
public sealed record SourceFile(string ContentFolder, string RelativePath)
{
    /// <summary>Where the file is on disk.</summary>
    public string Path => System.IO.Path.Combine(ContentFolder, RelativePath);

    /// <summary>The file name up to its first dot.</summary>
    public string Name => System.IO.Path.GetFileName(RelativePath).Split('.')[0];

    /// <summary>The folder below that of the kind; empty for a file that lies in no such folder.</summary>
    public string Feature => RelativePath.Split('/') is [_, var feature, _, ..] ? feature : "";

    public SourceLocation At(int line = 1) => new($"content/{RelativePath}", line);

    /// <summary>The line of a node of the document that <see cref="ReadXml"/> gave.</summary>
    public SourceLocation At(IXmlLineInfo node) => At(node.LineNumber);

    public string ReadText() => File.ReadAllText(Path);

    public byte[] ReadBytes() => File.ReadAllBytes(Path);

    /// <summary>The root element, with line numbers.</summary>
    public XElement ReadXml()
    {
        try
        {
            return XElement.Parse(ReadText(), LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new ContentException(At(Math.Max(1, error.LineNumber)), error.Message);
        }
    }
}
