namespace Game.Core;

/// <summary>Hardpoints by the names of their nodes.</summary>
public static class HardpointLookup
{
    /// <summary>Every hardpoint that has a node, under that node's name; a missing one is skipped.</summary>
    public static Dictionary<string, Hardpoint> ByName(IEnumerable<Hardpoint?> hardpoints)
    {
        var byName = new Dictionary<string, Hardpoint>();
        foreach (var hp in hardpoints)
        {
            if (hp?.Hp != null)
                byName.Add(hp.Hp.Name, hp);
        }

        return byName;
    }

    /// <summary>Hangs a node from a hardpoint, turned by its calibration; a missing hardpoint is ignored.</summary>
    public static void Attach(Node node, Hardpoint? hp)
    {
        if (hp?.Hp == null)
            return;

        // From no rotation, turning by the angles in the node's own space is setting them.
        node.SetParent(hp.Hp);
        (node.Position, node.Angles) = (Vector3.Zero, hp.AngleToCalibrate);
    }

    /// <summary>Takes a node off a hardpoint, only when that is where it hangs.</summary>
    public static void Detach(Node node, Hardpoint? hp)
    {
        if (hp?.Hp != null && node.Parent != null && ReferenceEquals(node.Parent, hp.Hp))
            node.SetParent(null);
    }

    public static void DetachFromAny(Node node)
    {
        if (node.Parent != null)
            node.SetParent(null);
    }
}
