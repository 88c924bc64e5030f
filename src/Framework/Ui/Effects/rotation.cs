namespace Game.Gui.Component;

/// <summary>Spins its node about its own y axis. All instances share one speed.</summary>
#pragma warning disable CS8981 // Layouts know the class by its lower-case name.
public sealed class rotation : Engine.Component
#pragma warning restore CS8981
{
    private const int InitialSpeed = 15;

    /// <summary>Degrees per second.</summary>
    public static int rorate { get; private set; } = InitialSpeed;

    public static void SetRorate(int r) => rorate = r;

    protected override void OnFrame() =>
        Node.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(Clock.Delta * rorate));

    [StaticReset]
    internal static void ResetStatics() => rorate = InitialSpeed;
}
