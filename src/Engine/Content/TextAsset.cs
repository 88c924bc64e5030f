namespace Engine;

/// <summary>A text that ships as content.</summary>
public sealed class TextAsset(string text) : Asset
{
    public string Text { get; } = text;
}
