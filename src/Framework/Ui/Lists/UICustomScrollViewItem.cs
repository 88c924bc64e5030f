namespace Game.Gui.Component;

/// <summary>An item of a <see cref="UICustomGrid"/>.</summary>
public class UICustomScrollViewItem : UICustomScrollViewDragItem
{
    /// <summary>The place in the list of what it shows; -1 before it has one.</summary>
    [Transient]
    public int Index { get; set => field = Math.Max(value, -1); } = -1;
}
