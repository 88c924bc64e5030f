namespace Game.Gui.Panel;

/// <summary>What the bar's two buttons of a slot lobby open, and the trace point of each.</summary>
internal sealed record SlotLists((int TracePoint, string SubScene) Machines, (int TracePoint, string SubScene) BigWins);
