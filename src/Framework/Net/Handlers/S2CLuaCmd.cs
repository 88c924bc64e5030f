namespace OrvexStack;

/// <summary>The generic script command, when no script takes it.</summary>
public partial class S2CLuaCmd
{
    public override void Invoke(uint protocol, uint intArg, string strArg, List<uint> intArgs, List<string> strArgs) =>
        LuaRpcReceiver.Receive(protocol, intArg, strArg, intArgs, strArgs);
}
