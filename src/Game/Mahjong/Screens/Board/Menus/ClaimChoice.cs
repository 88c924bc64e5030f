namespace Game.Gui.Component;

/// <summary>The buttons of the claim menu.</summary>
public enum ClaimChoice
{
    /// <summary>No button, or one that is not on offer.</summary>
    None = -1,
    Pass,
    Chow,
    Pong,

    /// <summary>Any of the three kinds.</summary>
    Kong,
    ReadyHands,
    Win,
}
