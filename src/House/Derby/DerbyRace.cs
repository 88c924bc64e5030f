using System.Text.Json;
using House.Deeds;

namespace House.Derby;

/// <summary>One race: its slot in time, its field and its finish.</summary>
public sealed record DerbyRace(long Slot, DerbyField Field, DerbyFinish Finish)
{
    public RaceStamps Stamps => DerbyClock.StampsOf(Slot);

    public int Number => DerbyClock.NumberOf(Slot);
}
