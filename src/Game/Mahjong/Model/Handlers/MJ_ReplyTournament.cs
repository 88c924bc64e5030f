/*
 * Merges the message into the known tables by id and raises no event. Tables that the message does
 * not name are kept.
 */
namespace OrvexStack;

/// <summary>The tables on offer. A value that is left out stays as it was.</summary>
public partial class MJ_ReplyTournament
{
    public override void Invoke(string tables)
    {
        var known = MjData.Current.TableListsData.tables;
        foreach (var (key, state) in Json.ParseObject(tables).Members())
        {
            uint id = MjJson.KeyNumber(key);
            if (!known.TryGetValue(id, out var table))
                known[id] = table = new TableInfo(id);

            // The present value serves as the default, so {"7": {"cn": 3}} changes only the player
            // count of table 7; in a new table the rest keep their initial values.
            table.signUpStatus = state.UInt("ss", table.signUpStatus);
            table.signUpStartTime = state.UInt("sst", table.signUpStartTime);
            table.signUpEndTime = state.UInt("set", table.signUpEndTime);
            table.tableStatTime = state.UInt("tst", table.tableStatTime);
            table.signUpPlayerCount = state.UInt("cn", table.signUpPlayerCount);
            table.tableStatus = state.UInt("ts", table.tableStatus);
        }
    }
}
