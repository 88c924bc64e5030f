namespace Widgets;

/// <summary>A key-frame animation with timed calls, played by a <see cref="ClipPlayer"/>.</summary>
public sealed class Clip
{
    /// <summary>Also the name of the trigger and of the boolean that start it.</summary>
    [Bind]
    public string Name { get; set; } = "";

    /// <summary>Whether it plays when the node is activated, and whenever a boolean's clip is switched off.</summary>
    [Bind]
    public bool IsDefault { get; set; }

    [Bind]
    public bool Loop { get; set; }

    /// <summary>The least length in seconds; a later key or event lengthens the clip.</summary>
    [Bind]
    public float Length { get; set; }

    /// <summary>The clip that follows. Without one the last pose stays.</summary>
    [Bind]
    public string Next { get; set; } = "";

    [Bind]
    public List<ClipTrack> Tracks { get; set; } = [];

    [Bind]
    public List<ClipEvent> Events { get; set; } = [];

    /// <summary>The real length in seconds.</summary>
    public float Duration
    {
        get
        {
            float duration = Length;
            foreach (var track in Tracks)
                duration = Math.Max(duration, track.End);
            foreach (var clipEvent in Events)
                duration = Math.Max(duration, clipEvent.Time);

            return duration;
        }
    }
}
