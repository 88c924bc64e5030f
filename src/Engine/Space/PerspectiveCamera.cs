namespace Engine;

/// <summary>
/// Looks along its node's forward axis and draws, with depth, what the <see cref="MeshRenderer"/>s on its layers show,
/// lit by the <see cref="DirectionalLight"/>s and veiled by the <see cref="Atmosphere"/>'s fog. Every 3D view is drawn
/// before the flat ones, so the interface lies over it.
/// </summary>
public sealed class PerspectiveCamera : Component, IDrawer
{
    /// <summary>The vertical field of view in degrees.</summary>
    [Bind]
    public float FieldOfView { get; set; } = 60;

    /// <summary>
    /// On a screen narrower than this shape, width over height, the view keeps the width that it has at this shape and
    /// shows more above and below instead, so that what it follows stays in the picture at 4:3 as at 16:9. 0 keeps the
    /// vertical field of view at every shape.
    /// </summary>
    [Bind]
    public float NarrowestAspect { get; set; }

    [Bind]
    public float Near { get; set; } = 0.3f;

    [Bind]
    public float Far { get; set; } = 1000;

    /// <summary>A camera of greater depth draws later.</summary>
    [Bind]
    public float Depth { get; set; }

    /// <summary>The colour that the view starts from; with none, it draws over what lies there.</summary>
    [Bind]
    public Color? Background { get; set; } = Color.Black;

    /// <summary>One bit per layer that it shows.</summary>
    [Bind]
    public int CullingMask { get; set; } = Layers.AllMask;

    float IDrawer.DrawOrder => Depth;

    /// <summary>The world to the camera's space: x right, y up, looking down -z.</summary>
    public Matrix4x4 View
    {
        get
        {
            var position = Node.WorldPosition;
            return Matrix4x4.CreateLookAt(position, position + Node.Forward, Node.Up);
        }
    }

    public Matrix4x4 Projection
    {
        get
        {
            float aspect = Screen.Width / (float)Math.Max(1, Screen.Height);
            float half = float.DegreesToRadians(Math.Clamp(FieldOfView, 1, 179)) / 2;
            if (aspect < NarrowestAspect)
                half = Math.Min(MathF.Atan(MathF.Tan(half) * NarrowestAspect / aspect), float.DegreesToRadians(89.5f));

            return Matrix4x4.CreatePerspectiveFieldOfView(2 * half, aspect, Near, Math.Max(Far, Near + 0.01f));
        }
    }

    /// <summary>Where a point of the world lies on the screen, in pixels from the bottom left; null behind the camera.</summary>
    public Vector2? WorldToScreen(Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1), View * Projection);
        if (clip.W <= 0)
            return null;

        return new Vector2((clip.X / clip.W + 1) / 2 * Screen.Width, (clip.Y / clip.W + 1) / 2 * Screen.Height);
    }

    void IDrawer.Draw(DrawList list) => list.AddView(this);

    protected override void OnEnable() => Drawers.Add(this);

    protected override void OnDisable() => Drawers.Remove(this);
}
