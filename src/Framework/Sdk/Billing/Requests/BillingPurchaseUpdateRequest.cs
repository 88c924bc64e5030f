namespace Game.Project.Player;

/// <summary>Reports the state of a purchase.</summary>
public sealed class BillingPurchaseUpdateRequest(ulong id, float timeout) : BillingWebRequest(id, timeout);
