namespace Widgets;

/// <summary>A face of the host's typeface, as an asset that can be bound to labels by name.</summary>
public sealed class Font : DataAsset
{
    public bool Bold { get; set; }
}
