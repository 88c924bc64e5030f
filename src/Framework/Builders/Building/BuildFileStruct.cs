namespace Game.Core;

/// <summary>A file that a <see cref="BuilderBase"/> builds from.</summary>
public readonly record struct BuildFileStruct(string FileName, string FileExt)
{
    /// <summary>The name and the extension joined by "_", also when there is no extension.</summary>
    public override string ToString() => $"{FileName}_{FileExt}";
}
