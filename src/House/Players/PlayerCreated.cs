namespace House.Players;

/// <summary>A person has logged in for the first time and has no nickname yet, or a computer player has joined.</summary>
public sealed record PlayerCreated(Player Player);
