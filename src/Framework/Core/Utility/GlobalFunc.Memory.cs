namespace Game.Core;

public static partial class GlobalFunc
{
    public const int C_GCAfterDelThisCount = 48;
    public const int C_GCAfterDelSciptObjThisCount = 200;

    /// <summary>The objects, data assets apart, that were destroyed since they last caused a collection.</summary>
    public static int DestroyObjectCount { get; private set; }

    public static int DestroyDataAssetCount { get; private set; }

    public static bool CheckLuaObj(LuaRef? reference) => reference is { IsAlive: true };

    /// <summary>Destroys or releases, at once, every value of a script table and of the tables within it.</summary>
    public static void KillLuaTableGameObj(LuaTable? table) => KillValues(table, seen: []);

    /// <summary>Releases the script references of a map, and empties it.</summary>
    public static void ClearLuaRefMap<TKey, TRef>(Dictionary<TKey, TRef>? map)
        where TKey : notnull
        where TRef : LuaRef
    {
        if (map == null)
            return;

        foreach (var reference in map.Values)
            reference.Dispose();

        map.Clear();
    }

    /// <summary>The same, and on request the map itself is dropped.</summary>
    public static void ClearLuaRefMap<TKey, TRef>(ref Dictionary<TKey, TRef>? map, bool dropMap)
        where TKey : notnull
        where TRef : LuaRef
    {
        ClearLuaRefMap(map);
        if (dropMap)
            map = null;
    }

    public static void DoOnceTryReleaseMem(bool unloadAssets)
    {
        if (unloadAssets)
            AssetsManager.GetInstance()?.UnloadUnusedAssets(enforeUnload: false);

        Collection.StartInBackground();
    }

    /// <summary>Destroys an engine object or releases a script reference, and collects memory every so often.</summary>
    /// <param name="allowAssets">Has no effect: the engine lets an asset be destroyed like anything else.</param>
    public static void DestroyAndGC(object? target, bool allowAssets, bool deferred, bool forceImmediate)
    {
        if (target == null)
            return;

        if (target is DataAsset)
            DestroyDataAssetCount++;
        else
            DestroyObjectCount++;

        Guarded(() =>
        {
            Release(target, atOnce: forceImmediate || !deferred);
            CollectIfDue();
        });
    }

    /// <summary>Destroys the nodes at the end of the frame. A list is emptied; any other collection keeps its entries.</summary>
    public static void DoDestoryDictObj(IEnumerable<Node?>? nodes)
    {
        foreach (var node in nodes ?? [])
            node.OrNull()?.Destroy();

        (nodes as List<Node?>)?.Clear();
    }

    // A table may contain itself, directly or not.
    private static void KillValues(LuaTable? table, HashSet<LuaTable> seen)
    {
        if (table is not { IsAlive: true } || !seen.Add(table))
            return;

        foreach (var (_, value) in table.ToPairs())
        {
            KillValues(value as LuaTable, seen);
            DestroyAndGC(value, allowAssets: false, deferred: false, forceImmediate: false);
        }
    }

    private static void Release(object target, bool atOnce)
    {
        if (target is not EngineObject engineObject)
            (target as LuaRef)?.Dispose();
        else if (atOnce)
            engineObject.DestroyNow();
        else
            engineObject.Destroy();
    }

    private static void CollectIfDue()
    {
        if (DestroyDataAssetCount > C_GCAfterDelSciptObjThisCount)
            DestroyDataAssetCount = 0;
        else if (DestroyObjectCount > C_GCAfterDelThisCount)
            DestroyObjectCount = 0;
        else
            return;

        DoOnceTryReleaseMem(unloadAssets: false);
    }

    private static void Guarded(Action work)
    {
        try
        {
            work();
        }
        catch (Exception failure)
        {
            Journal.Error($"{failure.Message} trace: {failure.StackTrace}");
        }
    }

    [StaticReset]
    internal static void ResetStatics() => DestroyObjectCount = DestroyDataAssetCount = 0;
}
