namespace Game.Core;

/// <summary>Whether the client runs for a player or inside an authoring tool.</summary>
public enum GameRuntimeMode
{
    Editor = 0,
    Production = 1,
}
