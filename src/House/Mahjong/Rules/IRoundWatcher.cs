namespace House.Mahjong;

/// <summary>Hears what happens in a round, hidden tiles included, after it has happened.</summary>
public interface IRoundWatcher
{
    void TurnPassed(Wind wind);

    /// <summary>A tile or a flower was drawn.</summary>
    void Drew(Wind wind, int tile);

    /// <summary>A discard, a meld or a ready hand.</summary>
    /// <param name="tile">The tile discarded, claimed or made a kong.</param>
    void Moved(Wind wind, Move move, int tile);
}
