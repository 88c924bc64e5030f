namespace Game.Project.Player;

/// <summary>The numbers of <see cref="BillingException"/>: those of every web call, and no others.</summary>
public abstract class BillingExceptionNo : WebApiExceptionNo;
