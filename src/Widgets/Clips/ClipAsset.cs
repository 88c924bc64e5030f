namespace Widgets;

/// <summary>A clip kept as an asset of its own, so that figures can share it and swap it in; see <see cref="ClipSet"/>.</summary>
public sealed class ClipAsset : DataAsset
{
    public ClipMotion Motion { get; set; } = new();
}
