/*
 * Writes a record's name and its figure, already formatted by the caller, into two labels.
 */
namespace Game.Gui.Component;

/// <summary>One line of the record sheet.</summary>
public sealed class GridItemRaceRecord : Engine.Component
{
    [Bind] private Label RecordName = null!;
    [Bind] private Label RecordInfo = null!;

    public void Show(string name, string figure) => (RecordName.Text, RecordInfo.Text) = (name, figure);
}
