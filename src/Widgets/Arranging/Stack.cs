namespace Widgets;

/// <summary>
/// Lines up children of unequal size edge to edge, downward unless told otherwise. It moves them only along the line.
/// </summary>
public sealed class Stack : Arranger
{
    public Stack() => Arrangement = Arrangement.Vertical;

    public float Gap { get; set; }

    /// <summary>The length of the line when it was last arranged.</summary>
    public float Length { get; private set; }

    protected override void Arrange(List<Node> items)
    {
        bool horizontal = Arrangement == Arrangement.Horizontal;
        var direction = horizontal ? Vector2.UnitX : -Vector2.UnitY;
        float reach = 0;
        foreach (var item in items)
        {
            if (!WidgetBounds.TryGet(item, Node, out var box))
                continue;

            float leadingEdge = horizontal ? box.Min.X : -box.Max.Y;
            item.At += direction * (reach - leadingEdge);
            reach += (horizontal ? box.Width : box.Height) + Gap;
        }

        Length = Math.Max(reach - Gap, 0);
        var shift = direction * Length * (horizontal ? Pivot.Fraction().X : 1 - Pivot.Fraction().Y);
        foreach (var item in items)
        {
            if (WidgetBounds.TryGet(item, Node, out _))
                item.At -= shift;
        }
    }
}
