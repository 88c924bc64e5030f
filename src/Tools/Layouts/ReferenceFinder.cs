using Engine;

namespace Tools.Layouts;

/// <summary>Learns which assets a layout needs by reading its values and noting what they ask for.</summary>
internal sealed class ReferenceFinder : IAssetSource
{
    private readonly SortedSet<string> _paths = new(StringComparer.Ordinal);

    public static SortedSet<string> Find(IEnumerable<Assignment> values)
    {
        var finder = new ReferenceFinder();
        foreach (var value in values)
        {
            var item = Member.ItemTypeOf(value.Type);
            foreach (var text in item is null ? [value.Text] : ValueReader.Split(value.Text, item))
                finder.Note(text, item ?? value.Type);
        }

        return finder._paths;
    }

    public Asset? Find(string path, Type type)
    {
        if (AssetFormats.Of(type) is { } format)
            _paths.Add(path + format.Extension);
        return null;
    }

    private void Note(string text, Type type)
    {
        if (!ValueReader.NeedsAssets(type))
            return;

        try
        {
            new ValueReader(this).Read(text, type);
        }
        catch (FormatException)
        {
            // Expected, since nothing is handed out. The lint reads the value again, for real.
        }
    }
}
