/*
 * Sets one property of one node from a curve of keys. ClipPlayer poses a clip by calling Apply on
 * its tracks in list order, so where two write the same property the later one wins. End feeds
 * Clip.Duration, by which a late key lengthens the clip.
 */
namespace Widgets;

/// <summary>The keys of one property of one node, over the seconds of a <see cref="Clip"/>.</summary>
public sealed class ClipTrack
{
    /// <summary>The node to move; the player's own if none is given.</summary>
    [Bind]
    public Node? Target { get; set; }

    [Bind]
    public ClipChannel Channel { get; set; }

    [Bind]
    public Curve Keys { get; set; } = Curve.Linear;

    /// <summary>
    /// Reads only the last key, so the keys must be in order of time.
    /// </summary>
    internal float End => Keys.Keys.Count == 0 ? 0 : Keys.Keys[^1].Time;

    internal void Apply(Node owner, float time)
    {
        var node = Target ?? owner;
        if (node == null)
            return;

        float value = Keys.Evaluate(time);
        switch (Channel)
        {
            case ClipChannel.X:
                node.At = node.At with { X = value };
                break;
            case ClipChannel.Y:
                node.At = node.At with { Y = value };
                break;
            // This resets z to 1, so a ScaleZ track on the same node must come later in the list.
            case ClipChannel.Scale:
                node.Scale = new Vector3(value, value, 1);
                break;
            case ClipChannel.ScaleX:
                node.Scale = node.Scale with { X = value };
                break;
            case ClipChannel.ScaleY:
                node.Scale = node.Scale with { Y = value };
                break;
            case ClipChannel.Angle or ClipChannel.AngleZ:
                node.Angles = node.Angles with { Z = value };
                break;
            case ClipChannel.AngleX:
                node.Angles = node.Angles with { X = value };
                break;
            case ClipChannel.AngleY:
                node.Angles = node.Angles with { Y = value };
                break;
            case ClipChannel.Z:
                node.Position = node.Position with { Z = value };
                break;
            case ClipChannel.ScaleZ:
                node.Scale = node.Scale with { Z = value };
                break;
            case ClipChannel.Alpha:
                (node.Get<Element>() ?? node.Add<Widget>()).Alpha = Math.Clamp(value, 0, 1);
                break;
            case ClipChannel.Active:
                // Uses the held key, since a blend from 0 to 1 could pass 0 and activate the node
                // before the second key.
                node.SetActive(HeldValue(time) > 0);
                break;
        }
    }

    private float HeldValue(float time)
    {
        // Searches back for the last key at or before the time. Before the first key, that key's
        // value already holds; with no keys the index is -1 and the result 0.
        int index = Keys.Keys.Count - 1;
        while (index > 0 && Keys.Keys[index].Time > time)
            index--;

        return index < 0 ? 0 : Keys.Keys[index].Value;
    }
}
