namespace Widgets;

/// <summary>Shows a share from 0 to 1 by filling a sprite and moving a thumb along it.</summary>
public class ProgressBar : Component, ILintable
{
    private float _value;
    private bool _created;

    /// <summary>The sprite that is filled, at the size of a full bar; by default the child "Fill".</summary>
    public Sprite? Fill { get; set; }

    /// <summary>Rides on the end of the fill; by default the child "Thumb".</summary>
    public Node? Thumb { get; set; }

    public FillDirection Direction { get; set; }

    /// <summary>How many evenly spaced values it can take, both ends included; 0 for any.</summary>
    public int Steps
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    }

    /// <summary>The method that the layout binds; it runs before <see cref="Changed"/>.</summary>
    public MethodCall? Change { get; set; }

    /// <summary>Runs after every change, whether the player or code made it.</summary>
    public ActionList Changed { get; } = new();

    public float Value
    {
        get => _value;
        set
        {
            float before = _value;
            SetQuietly(value);
            if (_value == before || !_created)
                return;

            Change?.Invoke(_value);
            Changed.Run();
        }
    }

    protected bool IsVertical => Direction is FillDirection.BottomToTop or FillDirection.TopToBottom;

    protected bool IsReversed => Direction is FillDirection.RightToLeft or FillDirection.TopToBottom;

    /// <summary>The widget whose box the value runs along: the fill, or else that of the node.</summary>
    protected Widget? Track => Fill ?? Node.Get<Widget>();

    /// <summary>Sets the value without telling anyone.</summary>
    public void SetQuietly(float value)
    {
        value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
        _value = Steps > 1 ? MathF.Round(value * (Steps - 1)) / (Steps - 1) : value;
        if (_created)
            Show();
    }

    public virtual IEnumerable<string> FindFaults()
    {
        if ((Fill?.Node ?? Thumb ?? Node.Find("Fill") ?? Node.Find("Thumb")) == null)
            yield return "The bar has neither a fill nor a thumb.";
    }

    protected override void OnCreate()
    {
        _created = true;
        Fill ??= Node.Find("Fill")?.Get<Sprite>();
        Thumb ??= Node.Find("Thumb");
        Show();
    }

    /// <summary>Brings fill and thumb in line with the value.</summary>
    protected virtual void Show()
    {
        Fill?.FillDirection = Direction;
        Fill?.Fill = _value;
        if (Thumb?.Parent is not { } holder || Track is not { } track)
            return;

        var box = track.Node == holder ? track.LocalRect : track.LocalRect.Offset(track.Node.At);
        var point = box.Min + (box.Size * (IsReversed ? 1 - _value : _value));
        Thumb.At = IsVertical ? Thumb.At with { Y = point.Y } : Thumb.At with { X = point.X };
    }
}
