/*
 * Numbers the reasons for closing a session; a value left at its default reads as NormalLogout.
 */
namespace Wire;

/// <summary>Why the server closed a session.</summary>
public enum LogoutReason : uint
{
    NormalLogout = 0,
    ServerNotBootedYet = 1,
    ServerInShutdown = 2,
    AccNotYetEnabled = 3,
    SessionIdleTimeout = 4,
    EntityKicked = 5,
    EntityBanned = 6,
    InternalAccountError = 99,
    InternalProxyError = 100,
}
