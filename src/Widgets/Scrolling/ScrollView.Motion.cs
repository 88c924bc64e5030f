namespace Widgets;

public partial class ScrollView
{
    /// <summary>The distance still to glide, per unit of momentum and of <see cref="MomentumAmount"/>.</summary>
    private const float GlidePerMomentum = 0.33179176f;
    private const float MomentumsPerSecond = 60;
    private const float ReturnStrength = 13;
    private const float Tolerance = 0.5f;

    private float _springStrength;
    private Action? _springArrived;

    /// <summary>The speed of the glide, in local units per sixtieth of a second.</summary>
    [Transient]
    public Vector2 Momentum { get; set; }

    /// <summary>How long a flick carries on.</summary>
    public float MomentumAmount { get; set; } = 50;

    /// <summary>The distance that the content will still move if it is left alone.</summary>
    [Transient]
    public Vector2 Glide
    {
        get => Momentum * GlideFactor;
        set => Momentum = value / GlideFactor;
    }

    /// <summary>The local position to which a spring is pulling the node, if one is.</summary>
    [Transient]
    public Vector2? SpringTarget { get; set; }

    private float GlideFactor => Math.Max(MomentumAmount, 1) * GlidePerMomentum;

    /// <summary>The move that would bring the content back within its limits.</summary>
    private Vector2 Overshoot
    {
        get
        {
            var travel = TravelIn(Bounds);
            var way = Sheet.ClipOffset - Vector2.Clamp(Sheet.ClipOffset, travel.Min, travel.Max);
            return Restrict ? way * Axes : Vector2.Zero;
        }
    }

    /// <summary>Scrolls until the node stands at a local position. See <see cref="Spring.Strength"/>.</summary>
    public void SpringTo(Vector2 position, float strength, Action? arrived = null)
    {
        Momentum = Vector2.Zero;
        (SpringTarget, _springStrength, _springArrived) = (position, strength, arrived);
    }

    public void DisableSpring() => (SpringTarget, _springArrived) = (null, null);

    /// <summary>Brings content that has left its limits back, at once or by a spring. Returns whether it had.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        var way = Overshoot;
        if (way.Length() < Tolerance)
            return false;

        if (instant)
        {
            Halt();
            MoveRelative(way);
        }
        else
        {
            SpringTo(Node.At + way, ReturnStrength);
        }

        return true;
    }

    /// <summary>Ends the glide and the spring.</summary>
    protected void Halt()
    {
        Momentum = Vector2.Zero;
        DisableSpring();
    }

    private void Coast()
    {
        if (SpringTarget is { } target)
        {
            Pull(target - Node.At);
        }
        else if (Momentum != Vector2.Zero)
        {
            var step = Spring.StepAlong(Glide, MomentumsPerSecond / GlideFactor);
            Glide -= step;
            MoveRelative(step);
            RestrictWithinBounds(instant: true);
        }
    }

    private void Pull(Vector2 way)
    {
        var step = Spring.StepAlong(way, _springStrength);
        MoveRelative(step);
        if (step != way)
            return;

        var arrived = _springArrived;
        DisableSpring();
        arrived?.Invoke();
    }
}
