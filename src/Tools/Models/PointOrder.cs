/*
 * Orders points by x, then y, then z, so that MeshBuilder's FaceKey is the same whichever corner a
 * face starts from.
 */
using System.Numerics;
using Engine;

namespace Tools.Models;

/// <summary>Points in a fixed order, x first.</summary>
internal sealed class PointOrder : IComparer<Vector3>
{
    public static readonly PointOrder Instance = new();

    public int Compare(Vector3 a, Vector3 b)
    {
        int byX = a.X.CompareTo(b.X);
        if (byX != 0)
            return byX;

        int byY = a.Y.CompareTo(b.Y);
        return byY != 0 ? byY : a.Z.CompareTo(b.Z);
    }
}
