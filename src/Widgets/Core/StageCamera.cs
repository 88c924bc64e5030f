namespace Widgets;

/// <summary>Draws the widgets below its node, centred on that node, and lets input reach them.</summary>
public sealed class StageCamera : Component, IDrawer
{
    private readonly Painter _painter = new();

    public StageCamera() => Composition = new Composition(this);

    /// <summary>A camera of greater depth draws later and is offered input first.</summary>
    public float Depth { get; set; }

    /// <summary>One bit per layer. The pointer passes through a hit area whose own node's layer is not in it.</summary>
    public int EventMask { get; set; } = Layers.AllMask;

    float IDrawer.DrawOrder => Depth;

    // Another camera's hierarchy is its own: the walk of this one stops where it meets it.
    protected override bool IsPicturePart => true;

    internal Composition Composition { get; }

    private Vector2 Center => Flat.Of(Node).Translation;

    public Vector2 ScreenToWorld(Vector2 pixel) => UiSpace.FromScreen(pixel) + Center;

    public Vector2 WorldToScreen(Vector2 point) => UiSpace.ToScreen(point - Center);

    public Rect WorldToScreen(Rect area) => Rect.Around(WorldToScreen(area.Center), area.Size * Screen.PixelsPerUnit);

    /// <summary>Whether input may reach the node's layer.</summary>
    public bool Admits(Node node) => Layers.Contains(EventMask, node.Layer);

    void IDrawer.Draw(DrawList list)
    {
        Composition.Rebuild();
        list.View = Matrix3x2.CreateScale(Screen.PixelsPerUnit) with { Translation = WorldToScreen(Vector2.Zero) };
        _painter.Paint(Composition.Widgets, list);
    }

    internal HitArea? HitTest(Vector2 pixel)
    {
        var point = ScreenToWorld(pixel);
        var areas = Composition.Areas;
        for (int i = areas.Length - 1; i >= 0; i--)
        {
            ref readonly var placed = ref areas[i];
            var area = placed.Item;
            if (area == null || !area.Node.ActiveInTree || !Admits(area.Node))
                continue;

            bool inView = placed.Clip?.Area.Contains(point) ?? true;
            if (inView && area.LocalRect.Contains(Flat.Inverse(area.Node).Apply(point)))
                return area;
        }

        return null;
    }

    protected override void OnEnable()
    {
        UiSpace.Cameras.Add(this);
        Drawers.Add(this);
        InputRouter.Current.Listen();
    }

    protected override void OnFrame()
    {
        if (UiSpace.Cameras[0] == this)
            InputRouter.Current.Tick();
    }

    protected override void OnDisable()
    {
        UiSpace.Cameras.Remove(this);
        Drawers.Remove(this);
    }
}
