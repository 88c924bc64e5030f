namespace Game.Project.Manager;

/// <summary>An event of <see cref="PlatformLobbyPopupManager"/>.</summary>
public sealed class PlatformLobbyPopupEvent : ParamsEvent;
