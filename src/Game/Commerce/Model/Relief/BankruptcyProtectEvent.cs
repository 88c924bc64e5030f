namespace Game.Project.Player;

/// <summary>An event of <see cref="BankruptcyProtectData"/>.</summary>
public sealed class BankruptcyProtectEvent : ParamsEvent;
