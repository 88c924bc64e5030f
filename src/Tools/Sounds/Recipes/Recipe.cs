using Tools.Packing;

namespace Tools.Sounds;

/// <summary>One clip to synthesise. All times are in seconds.</summary>
internal sealed class Recipe(string folder, string name, SourceLocation source)
{
    public SourceLocation Source { get; } = source;

    public string Folder { get; } = folder;

    public string Name { get; } = name;

    /// <summary>The exact length of a seamless loop; 0 for a clip that rings out.</summary>
    public float Loop { get; init; }

    /// <summary>The peak that the finished clip is scaled to.</summary>
    public float Level { get; init; }

    /// <summary>The share of reverberation in the mix.</summary>
    public float Reverb { get; init; }

    /// <summary>The time in which the reverberation dies away.</summary>
    public float Room { get; init; }

    public List<Note> Notes { get; } = [];

    /// <summary>All that the sound depends on.</summary>
    public string Fingerprint => $"{Loop} {Level} {Reverb} {Room} {string.Join(' ', Notes)}";
}
