namespace OrvexStack;

/// <summary>A list argument has more elements than one group of a record may hold.</summary>
public sealed class RpcLimitException(int count)
    : Exception($"rpc array elm count({count}) limit({RpcUtil.RpcArrayElmMax}) exceeded");
