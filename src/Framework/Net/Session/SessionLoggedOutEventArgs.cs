using Wire;

namespace Game.Project.Player;

/// <summary>Why the server ended the session.</summary>
public sealed record SessionLoggedOutEventArgs(LogoutReason Reason);
