namespace Game.Project.Manager;

/// <summary>An event of <see cref="LuckyDeposit"/>.</summary>
public sealed class LuckyDepositEvent : ParamsEvent;
