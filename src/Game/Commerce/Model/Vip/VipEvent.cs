namespace Game.Project.Player;

/// <summary>An event of <see cref="VipData"/>.</summary>
public sealed class VipEvent : ParamsEvent;
