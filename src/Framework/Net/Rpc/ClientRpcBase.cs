namespace OrvexStack;

/// <summary>Runs each call from the server on the receiver of its index.</summary>
public class ClientRpcBase
{
    public virtual ClientRpcRTBase? lookup(int index)
    {
        DebugTracer.Error(DebugTracer.KEY_ERROR, "generated lookup code not found");
        return null;
    }

    public void dispatch(Rpc r) => lookup(r.index)?.build(r).Invoke();
}
