namespace Engine;

public sealed partial class Node
{
    /// <summary>The node's +z axis in the world: the way it faces, and the way a camera on it looks.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, WorldRotation);

    /// <summary>The node's +y axis in the world.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, WorldRotation);

    /// <summary>The node's +x axis in the world.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, WorldRotation);

    /// <summary>Turns the node so that it faces a point in the world, its y as near world up as it can be.</summary>
    public void LookAt(Vector3 point) => WorldRotation = Rotations.Look(point - WorldPosition);
}
