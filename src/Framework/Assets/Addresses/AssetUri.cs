namespace Game.Core;

/// <summary>The address of one asset.</summary>
public class AssetUri(string address, string fileName, Type? type, string? ext = "")
{
    /// <summary>The folder in the asset tree, without a trailing "/"; for a download, the file's whole address.</summary>
    public string Address { get; } = address;

    /// <summary>The name without its extension.</summary>
    public string FileName { get; } = fileName;

    public Type? FileType { get; } = type;

    /// <summary>The extension with its dot; empty stands for that of <see cref="FileType"/>.</summary>
    public string FileExt { get; } = ext ?? "";

    /// <summary>The path under which the bundle index lists the asset.</summary>
    public string AssetPath => $"{Address}/{FileName}{(FileExt == "" ? TypeControl.TypeToFileExt(FileType) : FileExt)}";

    /// <summary>The key under which requests for the asset are joined.</summary>
    public override string ToString() => $"{Address}_{FileName}_{FileType?.FullName}";
}
