namespace Game.Project.Derby;

/// <summary>
/// The story of a race that the server decided: for every checkpoint the forward offset that each horse's pace target
/// holds, and the offsets at the finish. In a god-horse race horse 7 is added at 70 everywhere.
/// </summary>
public sealed class DerbyRacingData
{
    private readonly Dictionary<int, Dictionary<int, int>> _racingProcessData = [];
    private readonly Dictionary<int, int> _racingFinalData = [];

    public Dictionary<int, Dictionary<int, int>> diffZDatas { get; } = [];

    public Dictionary<int, int> lastNomalDiffZ { get; } = [];

    public Dictionary<int, int> finalDiffZData { get; private set; } = [];

    /// <summary>Empties the story and the final offsets; the last offsets handed out stay.</summary>
    public void InitDiffDatas()
    {
        diffZDatas.Clear();
        finalDiffZData = [];
    }

    public void SetDiffZData(int order, Dictionary<int, int> offsets)
    {
        if (IsGodHorseRace)
            offsets[DerbyDefine.GOD_HORSE_NUMBER] = DerbyDefine.GOD_HORSE_FINAL_DIFFZ;
        diffZDatas.Add(order, offsets);
    }

    /// <summary>The offset of a horse at a checkpoint, remembered as its last.</summary>
    /// <exception cref="KeyNotFoundException">The story has no such checkpoint or horse.</exception>
    public int GetDiffZ(int order, int horseNumber)
    {
        int value = diffZDatas[order][horseNumber];
        SaveLastNomalDiffZ(horseNumber, value);
        return value;
    }

    public void SaveLastNomalDiffZ(int horseNumber, int value) => lastNomalDiffZ[horseNumber] = value;

    public int GetDiffZDataSize() => diffZDatas.Count;

    public void SetFinalDiffZData(Dictionary<int, int> offsets)
    {
        if (IsGodHorseRace)
            offsets[DerbyDefine.GOD_HORSE_NUMBER] = DerbyDefine.GOD_HORSE_FINAL_DIFFZ;
        finalDiffZData = offsets;
    }

    public int GetFinalDiffZ(int horseNumber) => finalDiffZData[horseNumber];

    public int GetLastNomalDiffZ(int horseNumber) => lastNomalDiffZ[horseNumber];

    /// <summary>
    /// Whether the story can be played to the end: a checkpoint at all, every checkpoint from 1 on, and an offset for
    /// each horse of the ranking in each of them and at the finish.
    /// </summary>
    public bool IsPlayable(IReadOnlyList<int> ranking, out string problem)
    {
        problem = "";
        if (diffZDatas.Count == 0)
            problem = "no checkpoint";
        else if (Enumerable.Range(1, diffZDatas.Count).FirstOrDefault(order => !diffZDatas.ContainsKey(order)) is > 0 and var gap)
            problem = $"no checkpoint {gap}";
        else if (diffZDatas.FirstOrDefault(row => ranking.Any(horse => !row.Value.ContainsKey(horse))) is { Value: not null } lacking)
            problem = $"checkpoint {lacking.Key} has {lacking.Value.Count} offsets";
        else if (ranking.Any(horse => !finalDiffZData.ContainsKey(horse)))
            problem = $"the finish has {finalDiffZData.Count} offsets";

        return problem.Length == 0;
    }

    /// <summary>A made-up story of 100 checkpoints for a ranking, for rehearsing the race without a server.</summary>
    public void CreateRacingData(List<int> ranking, int racingMode)
    {
        var random = new Random();
        var offsets = new Dictionary<int, int>();
        var settled = new HashSet<int>();
        _racingProcessData.Clear();
        for (int horse = 1; horse <= DerbyDefine.MAX_HORSE_COUNT; horse++)
            offsets[horse] = random.Next(0, 46);
        _racingProcessData[1] = new(offsets);
        for (int order = 2; order <= 100; order++)
        {
            if (order >= 6 && order % 5 == 0)
                settled.Add(ranking[random.Next(0, 6)]);

            for (int place = 0; place < ranking.Count; place++)
            {
                int horse = ranking[place];
                int top = 66 - (10 * place);
                offsets[horse] = order >= 6 && settled.Contains(horse)
                    ? offsets[horse] + ((random.Next(top - 9, top) - offsets[horse]) / 5)
                    : Math.Clamp(offsets[horse] + (random.Next(0, 7) * (random.Next(2) == 0 ? -1 : 1)), 5, 65);
            }

            _racingProcessData[order] = new(offsets);
        }

        InitDiffDatas();
        foreach (var (order, row) in _racingProcessData.OrderBy(entry => entry.Key))
            SetDiffZData(order, new(row));
    }

    public void CreateRacingFinalData(List<int> ranking, int racingMode)
    {
        var random = new Random();
        _racingFinalData.Clear();
        for (int place = 0; place < ranking.Count; place++)
        {
            int top = 66 - (10 * place);
            _racingFinalData[ranking[place]] = random.Next(top - 9, top);
        }

        if (racingMode == (int)DerbyRacingType.DoubleLine && ranking.Count > 1)
            _racingFinalData[ranking[1]] = _racingFinalData[ranking[0]];
        SetFinalDiffZData(new(_racingFinalData));
    }

    private static bool IsGodHorseRace => DerbyData.Existing?.IngameData.racingType == DerbyRacingType.GodHorse;
}
