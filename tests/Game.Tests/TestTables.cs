using TableSources;

namespace Game.Tests;

/// <summary>Gives a test the project's design tables and texts, without packing or downloading anything.</summary>
public static class TestTables
{
    /// <summary>Makes the tables built-in resources of the current world.</summary>
    /// <param name="replaced">Tables that get these JSON rows instead of the project's.</param>
    public static void Provide(params (string Table, string Rows)[] replaced)
    {
        var packed = new Dictionary<string, string>(ProjectTables.Packed);
        foreach (var (table, rows) in replaced)
            packed[table] = rows;

        if (Device.Find<AssetLibrary>() is null)
            World.Current.Provide(new AssetLibrary(new BundleCache(Path.Combine(Path.GetTempPath(), "unused-cache"))));

        AssetLibrary.Current.AddBuiltIn([.. DesignUtil.ToAssetFiles(packed)]);
    }
}
