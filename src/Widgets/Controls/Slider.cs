namespace Widgets;

/// <summary>A bar whose value the player sets by pressing and dragging.</summary>
public class Slider : ProgressBar, IInputReceiver
{
    private const float ThumbReach = 14;
    private const float KeyStep = 0.05f;

    /// <summary>Runs when the player lets go.</summary>
    public ActionList Released { get; } = new();

    public virtual void OnPress(bool isPressed)
    {
        if (Pointer.Current.Id < Pointer.Primary)
            return;

        if (isPressed)
            Follow();
        else
            Released.Run();
    }

    public virtual void OnDrag(Vector2 delta)
    {
        if (Pointer.Current.Id >= Pointer.Primary)
            Follow();
    }

    public void OnKey(Key key)
    {
        int way = key is Key.Right or Key.Up ? 1 : key is Key.Left or Key.Down ? -1 : 0;
        Value += (IsReversed ? -way : way) * (Steps > 1 ? 1f / (Steps - 1) : KeyStep);
    }

    /// <summary>The value that the current pointer stands at; beyond the ends it is outside 0 to 1.</summary>
    protected float ValueAtPointer()
    {
        if (Track is not { } track)
            return Value;

        var box = track.LocalRect;
        var share = (Pointer.Current.PointIn(track.Node) - box.Min) / box.Size;
        float along = IsVertical ? share.Y : share.X;
        return IsReversed ? 1 - along : along;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Node.Get<HitArea>() == null)
            Node.Add<HitArea>().Padding = ThumbReach;
    }

    private void Follow() => Value = ValueAtPointer();
}
