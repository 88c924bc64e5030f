namespace Game.Project.Manager;

/// <summary>An event of <see cref="MjLobbyPopupManager"/>.</summary>
public sealed class MjLobbyPopupEvent : ParamsEvent;
