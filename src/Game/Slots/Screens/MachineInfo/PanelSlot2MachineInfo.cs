namespace Game.Gui.Panel;

/// <summary>The second game's machine list: each row shows the machine of row index + 1.</summary>
public sealed class PanelSlot2MachineInfo() : SlotMachineInfoPanel(LockName)
{
    public const string LockName = "slot2MachineInfo";

    protected override (int PerPage, int Sum, int Centred) Machines =>
        (Slot2Data.Current.CountPerPage, Slot2Data.Current.MachineSum, Slot2Data.Current.CurrentMachineNo);

    protected override void UpdateRow(Node row, int index) => row.GetInChildren<GridItemSlot2Machine>()?.OnUpdateItem(index + 1);
}
