namespace Desktop.Devices;

/// <summary>The folders under one root: the client's own, its cache, its pictures and the house's.</summary>
public sealed class UserFolders : IFolders
{
    public UserFolders(string root, string builtIn)
    {
        Root = Path.GetFullPath(root);
        BuiltIn = builtIn;
        Data = DataUnder(Root);
        Cache = Directory.CreateDirectory(Path.Combine(Root, "cache")).FullName;
    }

    /// <summary>The root in the system's per-user folder.</summary>
    internal static string DefaultRoot => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
        "JadeLantern");

    public string Root { get; }

    public string Data { get; }

    public string Cache { get; }

    public string BuiltIn { get; }

    internal string Pictures => Path.Combine(Root, "pictures");

    /// <summary>Keeps other copies of the game out of a root: two would overwrite each other's state.</summary>
    /// <exception cref="IOException">The folder cannot be made, or another copy has it.</exception>
    public static IDisposable Claim(string root)
    {
        string file = Path.Combine(Directory.CreateDirectory(root).FullName, "running.lock");
        try
        {
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException failure) when (File.Exists(file))
        {
            throw new IOException($"The game is already running in {root}. Give this copy another --data.", failure);
        }
    }

    /// <summary>The client's own folder under a root, made if it is not there.</summary>
    internal static string DataUnder(string root) => Directory.CreateDirectory(Path.Combine(root, "client")).FullName;

    /// <summary>Where the house that is started with the game keeps its database.</summary>
    public static string HouseUnder(string root) => Path.Combine(root, "house");
}
