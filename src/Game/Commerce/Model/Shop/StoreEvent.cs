namespace Game.Project.Player;

/// <summary>An event of <see cref="StoreManager"/>; the numbers are in <see cref="StoreEventType"/>.</summary>
public sealed class StoreEvent : ParamsEvent;
