/*
 * Gives the shared machine-list panel the first game's lock name, page size, machine count and
 * lobby machine.
 */
namespace Game.Gui.Panel;

/// <summary>The first game's machine list.</summary>
public sealed class PanelSlot1MachineInfo() : SlotMachineInfoPanel(LockName)
{
    public const string LockName = "slot1MachineInfo";

    protected override (int PerPage, int Sum, int Centred) Machines =>
        (Slot1Data.Current.CountPerPage, Slot1Data.Current.MachineSum, PanelSlot1Lobby.CurrentMachineNo);

    /// <summary>
    /// The index stays zero-based here because the row adds 1 itself.
    /// </summary>
    protected override void UpdateRow(Node row, int index) => row.GetInChildren<GridItemSlot1MachineInfo>()?.OnUpdateItem(index);
}
