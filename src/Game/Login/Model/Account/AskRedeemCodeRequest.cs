namespace Game.Project.Player;

/// <summary>Makes a transfer code.</summary>
public sealed class AskRedeemCodeRequest(ulong id, float timeout)
    : RedeemCodeRequest(id, timeout, FrontendWebApiId.RedeemCodeCreate);
