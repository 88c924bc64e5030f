namespace Widgets;

/// <summary>Draws its node to a local position, fast at first and gently at the end. It is enabled while it pulls.</summary>
public sealed class Spring : Component
{
    private const float ArrivalDistance = 0.1f;

    public Vector2 Target { get; set; }

    /// <summary>The rate of approach: two thirds of the way are covered in 1 / strength seconds.</summary>
    public float Strength { get; set; } = 10;

    public static Spring Begin(Node node, Vector2 target, float strength)
    {
        var spring = node.GetOrAdd<Spring>();
        (spring.Target, spring.Strength, spring.Enabled) = (target, strength, true);
        return spring;
    }

    /// <summary>The part of the remaining way to cover in this frame: all of it once it is too short to see.</summary>
    public static Vector2 StepAlong(Vector2 way, float strength) =>
        way.Length() < ArrivalDistance ? way : way * (1 - MathF.Exp(-strength * Clock.UnscaledDelta));

    protected override void OnFrame()
    {
        var way = Target - Node.At;
        var step = StepAlong(way, Strength);
        Enabled = step != way;
        Node.At = Enabled ? Node.At + step : Target;
    }
}
