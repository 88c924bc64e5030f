namespace Tools.Driving;

/// <summary>
/// A stretch of play from a fresh data folder, as a player would go through it. The class <c>FirstStart</c> is the
/// journey "first-start".
/// </summary>
public abstract class Journey
{
    /// <summary>Whether an input lock at the end is a fault; an open popup holds one on purpose.</summary>
    public virtual bool EndsUnlocked => true;

    /// <summary>Starts the house and the client through the rig, then acts and looks through the player.</summary>
    public abstract void Play(Rig rig, Player player);
}
