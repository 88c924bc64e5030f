using System.Text.RegularExpressions;
using Tools;

namespace Game.Tests;

public sealed class SystemTextTests
{
    // The desktop's stand-in for the phone may speak before anything is downloaded, so it reads built-in texts only.
    private static readonly (string Folder, Regex Use)[] BuiltInReads =
    [
        ("src/Desktop", new(@"TextId\.(\w+)")),
        ("src", new(@"GetSystemString\(TextId\.(\w+)\)")),
    ];

    [Fact]
    public void EveryTextThatIsReadAsBuiltInIsASystemText()
    {
        var read =
            from place in BuiltInReads
            from file in Directory.GetFiles(Path.Combine(Checkout.Root, place.Folder), "*.cs", SearchOption.AllDirectories)
            from match in place.Use.Matches(File.ReadAllText(file))
            select match.Groups[1].Value;

        var downloadedOnly = read.Distinct()
            .Where(name => !TextCatalogue.IsSystem((int)typeof(TextId).GetField(name)!.GetValue(null)!));

        Assert.Empty(downloadedOnly);
    }
}
