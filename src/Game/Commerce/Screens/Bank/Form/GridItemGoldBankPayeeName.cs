/*
 * Shows one name in a payee drop-down; the list's owner fills it, wires both buttons and sets Idx
 * to the row's place in its list.
 */
namespace Game.Gui.Component;

/// <summary>A recent payee in the form's drop-down.</summary>
public sealed class GridItemGoldBankPayeeName : Engine.Component
{
    [Bind] private Button _objNameBtn = null!;
    [Bind] private Button _objDeleteBtn = null!;
    [Bind] private Label _nameLabel = null!;

    public Button NameBtn => _objNameBtn;

    public Button DeleteBtn => _objDeleteBtn;

    [Transient]
    public int Idx { get; set; }

    public void SetName(string name) => _nameLabel.Text = name;
}
