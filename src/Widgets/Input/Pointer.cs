namespace Widgets;

/// <summary>A finger or a mouse button, and the gesture that it is making.</summary>
public sealed class Pointer(int id)
{
    /// <summary>The first finger, and the left mouse button.</summary>
    public const int Primary = InputEvent.LeftButton;
    public const int RightButton = InputEvent.RightButton;
    public const int MiddleButton = InputEvent.MiddleButton;

    /// <summary>The pointer whose event is being delivered, or else the one that acted last.</summary>
    public static Pointer Current => InputRouter.Current.Acting;

    public int Id { get; } = id;

    /// <summary>Its place in window pixels, from the bottom left corner.</summary>
    public Vector2 ScreenPoint { get; internal set; }

    /// <summary>Its place in world space, as <see cref="Camera"/> sees it.</summary>
    public Vector2 Point => Camera == null ? UiSpace.FromScreen(ScreenPoint) : Camera.ScreenToWorld(ScreenPoint);

    /// <summary>Its last movement, in design units.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Its movement since it went down, in design units.</summary>
    public Vector2 TotalDelta { get; internal set; }

    /// <summary>The camera of what it has pressed, or else of what it is over.</summary>
    public StageCamera? Camera { get; internal set; }

    public Node? Over { get; internal set; }

    public Node? Pressed { get; internal set; }

    /// <summary>What receives the drag and is dropped: at first what was pressed.</summary>
    public Node? Dragged { get; set; }

    /// <summary>Holds for the present press.</summary>
    public ClickRule ClickRule { get; set; }

    public bool IsDown { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The farthest it has been from where it went down.</summary>
    internal float Reach { get; set; }

    /// <summary>The nearest ancestor of the pressed node that hears its children.</summary>
    internal Node? Overseer { get; set; }

    /// <summary>Its place in the local space of a node.</summary>
    public Vector2 PointIn(Node node) => Flat.Inverse(node).Apply(Point);
}
