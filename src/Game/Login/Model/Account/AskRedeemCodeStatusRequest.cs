namespace Game.Project.Player;

/// <summary>Asks for the state of the account's transfer code.</summary>
public sealed class AskRedeemCodeStatusRequest(ulong id, float timeout)
    : RedeemCodeRequest(id, timeout, FrontendWebApiId.RedeemCodeStatus);
