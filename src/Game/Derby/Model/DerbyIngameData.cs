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

/// <summary>The settlement's figures of the last result; the server decides them all.</summary>
public sealed class DerbySettleData
{
    public DerbyJpType jpType { get; set; }

    public long finalwin { get; set; }

    public long sp_money { get; set; }
}

/// <summary>One horse's form, each a level from 1 to 3, and its name.</summary>
public sealed class HorseDesignData
{
    public int speed { get; set; }

    public int sprint { get; set; }

    public int curve { get; set; }

    public int breakout { get; set; }

    public int startrun { get; set; }

    public string namech { get; set; } = "";
}

/// <summary>The horses of the current race, the past races and the race's number.</summary>
public sealed class DerbyHorseInfoData
{
    public Dictionary<int, List<int>> raceNumber2RaceRecord { get; } = [];

    public Dictionary<int, float> raceNumber2FirstwinOdd { get; } = [];

    public Dictionary<int, float> raceNumber2DoublewinOdd { get; } = [];

    public Dictionary<int, int> raceNumber2RacingMode { get; } = [];

    public Dictionary<int, HorseDesignData> horseNumber2horseDesignData { get; } = [];

    public int raceNumber { get; set; }

    /// <summary>Each horse's places in race order, begun afresh at every race whose number ends in 01.</summary>
    public Dictionary<int, List<int>> horseNumber2RaceRecord
    {
        get
        {
            var places = new Dictionary<int, List<int>>();
            foreach (int race in raceNumber2RaceRecord.Keys.Order())
            {
                var order = raceNumber2RaceRecord[race];
                for (int place = 0; place < order.Count; place++)
                {
                    int horse = order[place];
                    if (places.TryGetValue(horse, out var list) && race % 100 == 1)
                        list.Clear();
                    if (!places.TryGetValue(horse, out list))
                        places[horse] = list = [];
                    list.Add(place + 1);
                }
            }

            return places;
        }
    }
}

/// <summary>The derby's constants.</summary>
public static class DerbyDefine
{
    public const int RED_WAIT_TIME = 5;
    public const int MAX_HORSE_COUNT = 6;
    public const int GOD_HORSE_NUMBER = 7;
    public const int GOD_HORSE_DIFFZ = 50;
    public const int GOD_HORSE_FINAL_DIFFZ = 70;
    public const string RACECOURSE_WORLD = "scene_w01";
    public const string RACECOURSE_TW = "scene_c01";
}
