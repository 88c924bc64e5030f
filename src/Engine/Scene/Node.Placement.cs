namespace Engine;

public sealed partial class Node
{
    private Vector3 _position;
    private Quaternion _rotation = Quaternion.Identity;

    // The angles last set, read back as they were: recovering them from the rotation would fold a turn past 90 degrees.
    private Vector3? _angles;
    private Vector3 _scale = Vector3.One;
    private Matrix4x4 _worldMatrix;
    private bool _worldMatrixValid;

    /// <summary>The position in the parent's space.</summary>
    public Vector3 Position
    {
        get => _position;
        set
        {
            if (_position.Equals(value))
                return;

            _position = value;
            World.NoteMove();
            InvalidatePlacement();
        }
    }

    public Quaternion Rotation
    {
        get => _rotation;
        set
        {
            _angles = null;
            Place(ref _rotation, value);
        }
    }

    public Vector3 Scale
    {
        get => _scale;
        set => Place(ref _scale, value);
    }

    /// <summary>The local position in the plane; setting it keeps z.</summary>
    public Vector2 At
    {
        get => new(_position.X, _position.Y);
        set => Position = new Vector3(value, _position.Z);
    }

    /// <summary>The local rotation in degrees about x, y and z; z turns anticlockwise on screen.</summary>
    public Vector3 Angles
    {
        get => _angles ?? Rotations.ToDegrees(_rotation);
        set
        {
            Rotation = Rotations.FromDegrees(value);
            _angles = value;
        }
    }

    /// <summary>Changes whenever <see cref="WorldMatrix"/> may have; lets geometry be cached.</summary>
    public int PlacementVersion { get; private set; }

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (!_worldMatrixValid)
                ComputeWorldMatrix();
            return ref _worldMatrix;
        }
    }

    public Vector3 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion WorldRotation
    {
        get => Parent is null ? _rotation : Parent.WorldRotation * _rotation;
        set => Rotation = Parent is null ? value : Quaternion.Inverse(Parent.WorldRotation) * value;
    }

    /// <summary>The product of the scales from the top down; exact unless a rotation skews it.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? _scale : Parent.WorldScale * _scale;
        private set
        {
            var outer = Parent?.WorldScale ?? Vector3.One;
            if (outer.X * outer.Y * outer.Z != 0)
                Scale = value / outer;
        }
    }

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>A world point in this node's space; the origin when the node is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 world)
    {
        var matrix = WorldMatrix;
        // A flat scale such as (2, 2, 0) still has a plane to map into.
        if (matrix is { M31: 0, M32: 0, M33: 0 })
            matrix.M33 = 1;
        return Matrix4x4.Invert(matrix, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;
    }

    /// <summary>Puts the node at its parent's origin, unturned and at full size.</summary>
    public void ResetPlacement() => (Position, Rotation, Scale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    private void Place<T>(ref T current, T value) where T : IEquatable<T>
    {
        if (current.Equals(value))
            return;

        current = value;
        World.NotePictureChange();
        InvalidatePlacement();
    }

    private void InvalidatePlacement()
    {
        // A stale matrix has only stale ones below it.
        if (!_worldMatrixValid)
            return;

        _worldMatrixValid = false;
        PlacementVersion++;
        foreach (var child in _children)
            child.InvalidatePlacement();
    }

    private void ComputeWorldMatrix()
    {
        var local = Matrix4x4.CreateScale(_scale);
        if (!_rotation.IsIdentity)
            local *= Matrix4x4.CreateFromQuaternion(_rotation);
        local.Translation = _position;
        _worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
        _worldMatrixValid = true;
    }
}
