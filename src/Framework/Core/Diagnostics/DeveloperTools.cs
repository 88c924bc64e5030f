namespace Game.Core;

/// <summary>
/// The developer's tools of the features: components that start on a node of their own, which survives scene loads,
/// when the client starts with the developer setting on. With it off none of them is made.
/// </summary>
public static class DeveloperTools
{
    public const string NodeName = "DeveloperTools";

    private static readonly List<Type> Tools = [];

    /// <summary>Adds a tool; once a process, from a feature's registration.</summary>
    public static void Add<T>()
        where T : Component
    {
        if (!Tools.Contains(typeof(T)))
            Tools.Add(typeof(T));
    }

    /// <summary>Starts the tools once for this client, if the setting allows them.</summary>
    public static void Start()
    {
        if (!DeveloperSetting.IsOn || World.FindNode(NodeName) != null)
            return;

        var node = new Node(NodeName);
        node.Persist();
        foreach (var tool in Tools)
            node.Add(tool);
    }
}
