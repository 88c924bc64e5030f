namespace House.Sessions;

/// <summary>
/// A named player has connected or reconnected and holds their profile and money. Push now what the client never
/// asks for: the prompt to enter a platform follows.
/// </summary>
public sealed record SignedIn(Player Player);
