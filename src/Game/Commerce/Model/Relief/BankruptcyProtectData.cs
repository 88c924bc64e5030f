namespace Game.Project.Player;

/// <summary>
/// Free gold for a player who is nearly broke, once in each waiting period. The server keeps the rules.
/// </summary>
public sealed class BankruptcyProtectData
{
    public EventDispatcher<BankruptcyProtectEvent> Event { get; } = new();

    /// <summary>Whether the server allows this player relief.</summary>
    public bool Enabled { get; set; }

    /// <summary>The next possible claim, in the server's epoch seconds.</summary>
    public int NextGetTime { get; set; }

    /// <summary>Whether the last message turned a claim down.</summary>
    public bool WasRefused { get; set; }

    public int CalaulateCountdown() => (int)Math.Max((long)NextGetTime - GameTime.instance.GetAdjustTime(), 0);
}
