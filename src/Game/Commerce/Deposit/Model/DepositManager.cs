namespace Game.Project.Manager;

/// <summary>Coordinates the purchase of gold. Billing reports every outcome on its dispatcher.</summary>
public sealed partial class DepositManager : SingletonBase<DepositManager>
{
    public const int MonthCardProductKey = 1000;

    public EventDispatcher<DepositEvent> Event { get; } = new();
}
