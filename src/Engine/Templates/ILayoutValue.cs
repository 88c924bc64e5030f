namespace Engine;

/// <summary>A value that needs assets to be read from a layout's attribute, such as a sprite of an atlas.</summary>
/// <remarks>A value that needs none only has to offer a static <c>Parse(string)</c>.</remarks>
public interface ILayoutValue<TSelf> where TSelf : ILayoutValue<TSelf>
{
    /// <exception cref="FormatException">The text names nothing; the message reaches the layout's author.</exception>
    static abstract TSelf Read(string text, IAssetSource assets);
}
