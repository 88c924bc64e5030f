namespace Game.Gui.Component;

/// <summary>A row of <see cref="PanelGetItem"/>.</summary>
public sealed class GridItemGetItem : Engine.Component
{
    [Bind] private Widget _ground = null!;
    [Bind] private UiItemSlot _slot = null!;
    [Bind] private Label _name = null!;
    [Bind] private Sprite _amountSp = null!;
    [Bind] private Label _amount = null!;
    [Bind] private Label _description = null!;

    /// <summary>Holds the name and the amount, and rises to make room for a description.</summary>
    [Bind] private Node _heading = null!;
    [Bind] private float _headingRise;
    [Bind] private float _gap;

    public void Show(ItemDetail item, bool showDescription, float height)
    {
        _ground.Height = height - _gap;
        _slot.Show(item);
        _name.Text = item.Name;
        ItemPopupPanel.ShowAmount(_amount, _amountSp, item.Amount);
        _heading.At = new Vector2(0, showDescription ? _headingRise : 0);
        _description.Node.SetActive(showDescription);
        _description.Text = item.Explain;
    }
}
