namespace Game.Gui.Component;

/// <summary>
/// A piece that drops onto one cell of the reels and turns into the symbol there: it falls in from above, bounces,
/// spins once and hides, and then reports. It moves in its own frame hook.
/// </summary>
public sealed class SlotJoker : Engine.Component
{
    private const float FallSeconds = 0.45f;
    private const float TurnSeconds = 0.55f;
    private const float FallHeight = 260;

    private Vector3 _target;
    private Action? _landed;
    private float _time = -1;

    /// <summary>Drops onto a place in the world and reports once it has turned there.</summary>
    public void Land(Vector3 world, Action landed)
    {
        _target = Node.Parent is { } parent ? parent.ToLocal(world) : world;
        _landed = landed;
        _time = 0;
        Node.SetActive(true);
        Place(0);
    }

    public void Hide()
    {
        _time = -1;
        _landed = null;
        Node.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (_time < 0)
            return;

        _time += Clock.Delta;
        Place(_time);
        if (_time < FallSeconds + TurnSeconds)
            return;

        var landed = _landed;
        Hide();
        landed?.Invoke();
    }

    private void Place(float time)
    {
        var fall = Math.Min(time / FallSeconds, 1);
        var height = FallHeight * (1 - (fall * fall));
        Node.At = new Vector2(_target.X, _target.Y + height);
        var turn = Math.Clamp((time - FallSeconds) / TurnSeconds, 0, 1);
        var width = MathF.Abs(MathF.Cos(turn * MathF.PI * 2));
        var swell = 1 + (0.25f * MathF.Sin(turn * MathF.PI));
        Node.Scale = new Vector3(width * swell, swell, 1);
    }
}
