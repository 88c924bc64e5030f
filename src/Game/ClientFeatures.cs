using System.Reflection;

namespace Game;

/// <summary>The features' project as a whole: what a start of the client adds to the framework.</summary>
public static class ClientFeatures
{
    public static Assembly Assembly => typeof(ClientFeatures).Assembly;

    /// <summary>Adds every feature to the framework's hubs; the first call a process does the work.</summary>
    public static void Install() => ClientParts.Install(Assembly);
}
