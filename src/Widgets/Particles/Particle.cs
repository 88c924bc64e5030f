namespace Widgets;

/// <summary>One particle of a <see cref="ParticleEmitter"/>, in the emitter's local space.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;

    /// <summary>The seconds that it has left.</summary>
    public float Life;

    public float StartLife;
    public float Width;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Angle;

    public float Spin;
}
