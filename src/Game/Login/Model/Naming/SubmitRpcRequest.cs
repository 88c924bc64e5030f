namespace Game.Project.Player;

/// <summary>Waits for the verdict on a name, with which it is executed.</summary>
public sealed class SubmitRpcRequest(ulong id, float timeout) : NamingRpcRequest(id, timeout)
{
    public string Name { get; private set; } = "";

    protected override void OnExecute(object?[] args) => Name = (string)args[0]!;
}
