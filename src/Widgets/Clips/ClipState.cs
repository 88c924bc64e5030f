namespace Widgets;

/// <summary>One state of a <see cref="ClipSet"/>.</summary>
public sealed class ClipState
{
    public string Name { get; set; } = "";

    public bool IsDefault { get; set; }

    public bool Loop { get; set; }

    public string Next { get; set; } = "";

    public ClipMotion Motion { get; set; } = new();
}
