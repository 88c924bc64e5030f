namespace Game.Project.Player;

/// <summary>The coming race: the server's ranking, its mode and its story, and the live ranking while it runs.</summary>
public sealed class DerbyIngameData
{
    private DerbyRacingType _racingType;

    public List<int> finalRankFromServer { get; set; } = [];

    /// <summary>Place (from 1) to horse, kept by the race director.</summary>
    public Dictionary<int, int> rank2HorseNum { get; set; } = [];

    public Game.Project.Derby.DerbyRacingData racingData { get; set; } = new();

    public bool isReady { get; set; }

    /// <summary>A god-horse race puts horse 7 in front of the ranking that is stored at that moment.</summary>
    public DerbyRacingType racingType
    {
        get => _racingType;
        set
        {
            _racingType = value;
            if (value == DerbyRacingType.GodHorse)
                finalRankFromServer = [DerbyDefine.GOD_HORSE_NUMBER, .. finalRankFromServer];
        }
    }

    public void Clear()
    {
        finalRankFromServer = [];
        rank2HorseNum = [];
        racingData = new Game.Project.Derby.DerbyRacingData();
        isReady = false;
    }
}
