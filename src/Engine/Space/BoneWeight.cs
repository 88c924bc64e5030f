namespace Engine;

/// <summary>Up to four bones, by their place in a renderer's bone list, and how much each moves a corner.</summary>
public readonly record struct BoneWeight(int Bone0, int Bone1, int Bone2, int Bone3, Vector4 Weights)
{
    /// <summary>A corner that one bone carries alone.</summary>
    public static BoneWeight Rigid(int bone) => new(bone, 0, 0, 0, new Vector4(1, 0, 0, 0));

    /// <summary>
    /// How many of the four weights, 1, 2 or 4, any corner uses: those after them are 0 everywhere, so weighing only
    /// the first ones moves every corner the same. A figure of rigid parts needs 1, which skins in a fraction of the
    /// time.
    /// </summary>
    public static int Needed(ReadOnlySpan<BoneWeight> weights)
    {
        int needed = 1;
        foreach (var weight in weights)
        {
            var w = weight.Weights;
            if (w.Z != 0 || w.W != 0)
                return 4;
            if (w.Y != 0)
                needed = 2;
        }

        return needed;
    }
}
