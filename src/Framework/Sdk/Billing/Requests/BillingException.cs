namespace Game.Project.Player;

/// <summary>Why a billing call failed.</summary>
public sealed class BillingException(int no, params object?[] args) : WebApiException(no, args);
