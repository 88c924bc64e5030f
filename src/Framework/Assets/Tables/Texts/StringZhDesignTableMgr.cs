/*
 * Turns a text id into its row, from StringZhDesignTable or PreloadStringZhDesignTable, so that
 * DefString can read its msg. Both lookups end in Find once their table is there. A missing table
 * or a missing row is logged and gives null, which DefString replaces with its "? id=" text.
 */
namespace Game.Form;

/// <summary>Finds the row of a text. The tables are fetched on every lookup, so a reload is seen at once.</summary>
public sealed class StringZhDesignTableMgr
{
    private const string NoTextTable = "no this designTable : _stringZhTable";
    private const string NoPreloadTable = "no this designTable : _preStrZhTable";

    private StringZhDesignTableMgr()
    {
    }

    public static StringZhDesignTableMgr Instance { get; } = new();

    public StringZhDesignData? GetStringZhData(int stringID)
    {
        if (DesignTableManager.Instance.GetDesignTable<StringZhDesignTable>() is { } table)
            return Find(table, stringID);

        Journal.Error(NoTextTable);
        // Only this lookup also reports to the manager's ErrorHandler; a missing preload table is
        // just logged.
        DesignTableManager.Instance.ErrorHandler(NoTextTable);
        return null;
    }

    public PreloadStringZhDesignData? GetPreloadStringZhData(int preStrID)
    {
        if (DesignTableManager.Instance.GetDesignTable<PreloadStringZhDesignTable>() is { } table)
            return Find(table, preStrID);

        Journal.Error(NoPreloadTable);
        return null;
    }

    private static T? Find<T>(DesignTable<T> table, int id)
        where T : DesignData, new()
    {
        var row = table.GetDesignData(id);
        if (row is null)
            Journal.Error($"{typeof(T).Name} has no this Item : key={id}");

        return row;
    }
}
