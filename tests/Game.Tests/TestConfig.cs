namespace Game.Tests;

/// <summary>The project's own configuration assets, without packing the content.</summary>
public static class TestConfig
{
    /// <summary>Gives the world a library that holds only them, and starts their load.</summary>
    public static void BeginLoad(string? without = null)
    {
        var library = new AssetLibrary(new BundleCache(Path.Combine(Path.GetTempPath(), "unused-cache")));
        library.AddBuiltIn([.. ConfigNameDefine.All.Where(name => name != without).Select(Read)]);
        World.Current.Provide(library);
        ConfigManager.Instance.LoadAllConfigs();
    }

    private static BundleEntry Read(string name) =>
        new($"conf/{name}.asset", File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "conf", name + ".json")));
}
