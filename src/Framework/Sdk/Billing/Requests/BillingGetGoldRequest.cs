namespace Game.Project.Player;

/// <summary>Has the paid orders delivered. The gold itself comes over the game connection.</summary>
public sealed class BillingGetGoldRequest(ulong id, float timeout) : BillingWebRequest(id, timeout);
