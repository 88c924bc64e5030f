namespace OrvexStack;

/// <summary>
/// Receives one call from the server. Every call has a generated stub (<c>NameRT</c>) and a handler (<c>Name</c>) that
/// does nothing until a feature adds a part to it: <c>public partial class Name</c> with an override of <c>Invoke</c>.
/// </summary>
public abstract class ClientRpcRTBase
{
    /// <summary>Free for scripts to use; receiving never reads it.</summary>
    public bool debug { get; set; }

    /// <summary>Decodes the record's arguments into the action that handles them.</summary>
    public abstract Action build(Rpc r);
}
