namespace Game.Core;

/// <summary>
/// A feature of the client, above the framework. Each declares, in one small class at its top, what it adds to the
/// framework's hubs: its system panels, its player data holders, the managers that a return to prelogin tears down.
/// The framework names no feature; it finds them through <see cref="ClientParts"/>.
/// </summary>
public abstract class ClientFeature
{
    /// <summary>Where the feature stands among the others; the hubs keep the order of registration.</summary>
    public virtual int Order => 0;

    /// <summary>Adds the feature to the hubs. Runs once a process, before the first client starts.</summary>
    public abstract void Register();
}
