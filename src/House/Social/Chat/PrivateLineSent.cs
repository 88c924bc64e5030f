namespace House.Social;

/// <summary>One player has written to another.</summary>
public sealed record PrivateLineSent(Player Sender, Player Recipient);
