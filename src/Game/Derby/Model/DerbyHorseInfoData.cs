namespace Game.Project.Player;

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
