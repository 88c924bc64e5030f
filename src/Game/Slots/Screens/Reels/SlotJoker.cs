namespace Game.Gui.Component;

/// <summary>
/// A piece that drops onto one cell of the reels and turns into the symbol there: it falls in from above and bounces,
/// then reports with its face open, a reel of one window (<see cref="Disk"/>) that the game turns to the symbol. It
/// moves in its own frame hook; <see cref="Hide"/> puts it away.
/// </summary>
public sealed class SlotJoker : Engine.Component
{
    private const float FallSeconds = 0.45f;
    private const float BounceSeconds = 0.2f;
    private const float FallHeight = 260;
    private const float BounceHeight = 14;

    private Vector3 _target;
    private Action? _landed;
    private float _time = -1;

    /// <summary>The face that turns to the symbol once the piece has landed; shown only then.</summary>
    public UiSlotDisk? Disk => Node.GetInChildren<UiSlotDisk>(includeInactive: true);

    /// <summary>Drops onto a place in the world and reports once it has settled there, with its face shown.</summary>
    public void Land(Vector3 world, Action landed)
    {
        _target = Node.Parent is { } parent ? parent.ToLocal(world) : world;
        _landed = landed;
        _time = 0;
        ShowDisk(false);
        Node.SetActive(true);
        Place(0);
    }

    public void Hide()
    {
        _time = -1;
        _landed = null;
        ShowDisk(false);
        Node.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (_time < 0)
            return;

        _time += Clock.Delta;
        Place(_time);
        if (_time < FallSeconds + BounceSeconds)
            return;

        _time = -1;
        Place(FallSeconds + BounceSeconds);
        ShowDisk(true);
        var landed = _landed;
        _landed = null;
        landed?.Invoke();
    }

    // A face put away stops turning with it.
    private void ShowDisk(bool shown)
    {
        if (Disk is not { } disk)
            return;

        if (!shown)
            disk.CancelCall(nameof(UiSlotDisk.Scroll));

        disk.Node.SetActive(shown);
    }

    private void Place(float time)
    {
        var fall = Math.Min(time / FallSeconds, 1);
        var bounce = Math.Clamp((time - FallSeconds) / BounceSeconds, 0, 1);
        var height = (FallHeight * (1 - (fall * fall))) + (BounceHeight * MathF.Sin(bounce * MathF.PI));
        Node.At = new Vector2(_target.X, _target.Y + height);
    }
}
