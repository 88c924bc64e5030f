namespace Widgets;

/// <summary>The moving part of a clip: its tracks, which name their nodes by path below the player's node.</summary>
public sealed class ClipMotion
{
    /// <summary>The name by which a figure's own clips take its place in a <see cref="ClipSet"/>.</summary>
    public string Name { get; set; } = "";

    /// <summary>The least length in seconds; a later key lengthens it.</summary>
    public float Length { get; set; }

    public List<ClipPath> Tracks { get; set; } = [];

    /// <summary>A clip that plays this motion on the nodes below <paramref name="owner"/>.</summary>
    public Clip ToClip(Node owner, string name, bool isDefault, bool loop, string next)
    {
        var clip = new Clip { Name = name, IsDefault = isDefault, Loop = loop, Length = Length, Next = next };
        foreach (var track in Tracks)
        {
            if (owner.Find(track.Path) is { } target)
                clip.Tracks.Add(new ClipTrack { Target = target, Channel = track.Channel, Keys = track.Curve });
            else
                Journal.Warning($"{owner.Path} has no node '{track.Path}' for the clip '{Name}'.");
        }

        return clip;
    }
}
