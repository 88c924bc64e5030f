/*
 * Fills the pages of the betting drawer from DerbyData.Current at the moment their Show is called.
 * None of them listens for changes, so a page keeps its old figures until it is shown again.
 * Horses and pairs are looked up by number or bet key, with blanks, zeros or the lowest level
 * where data is missing. The history page hands a sorted list of race numbers to its scroll view,
 * and a GridItemDerbyHistory looks up the result and odds of its own race.
 */
namespace Game.Gui.Component;

/// <summary>The drawer's first page: each horse's name, its five levels and its recent places, newest first.</summary>
public sealed class UiDerbyHorseInfo : Engine.Component
{
    /// <summary>
    /// This order decides which label gets which level, and it is not the order of the properties
    /// in HorseDesignData: startrun comes second here. It has to follow the order of the bound
    /// detail labels.
    /// </summary>
    private static readonly Func<HorseDesignData, int>[] Attributes =
        [horse => horse.speed, horse => horse.startrun, horse => horse.sprint, horse => horse.curve, horse => horse.breakout];

    [Bind] private List<Label> _nameLabels = [];
    [Bind] private List<Label> _detailLabels = [];
    [Bind] private List<Label> _recordLabels = [];

    public List<Color> DetailColor { get; set; } = [new(0, 0.58f, 0.992f), new(0.992f, 0.365f, 0.522f), new(0.271f, 0.573f, 0)];

    public List<string> LevelString { get; set; } = ["Weak", "Normal", "Good"];

    public void Show()
    {
        Node.SetActive(true);
        var info = DerbyData.Current.horseInfoData;
        // Index 0 is the word for level 1. The words are fetched again on each showing, so a value
        // set from outside lasts only until then, while DetailColor is kept.
        LevelString = [DefString.GetString(3615), DefString.GetString(3614), DefString.GetString(3613)];
        var records = info.horseNumber2RaceRecord;
        for (int horse = 1; horse <= DerbyDefine.MAX_HORSE_COUNT; horse++)
        {
            var data = info.horseNumber2horseDesignData.GetValueOrDefault(horse);
            if (horse - 1 < _nameLabels.Count)
                _nameLabels[horse - 1].Text = data?.namech ?? "";

            for (int attribute = 0; attribute < Attributes.Length; attribute++)
            {
                // The labels form one flat list, five to a horse: horse 2 with attribute 3 (curve)
                // uses slot 1 * 5 + 3 = 8.
                int slot = ((horse - 1) * Attributes.Length) + attribute;
                if (slot >= _detailLabels.Count)
                    continue;

                // A level outside 1 to 3, or none, reads as the nearest one.
                int level = Math.Clamp(data is null ? 1 : Attributes[attribute](data), 1, 3);
                _detailLabels[slot].Text = LevelString[level - 1];
                _detailLabels[slot].Color = DetailColor[level - 1];
            }

            if (horse - 1 < _recordLabels.Count)
            {
                var places = records.GetValueOrDefault(horse) ?? [];
                // Records are held oldest first, so they are reversed before the cut: places 1, 2,
                // 3, 4, 5, 6, 1, 2 show as 2-1-6-5-4-3-2. Cutting first would keep the oldest
                // seven.
                _recordLabels[horse - 1].Text = string.Join('-', Enumerable.Reverse(places).Take(7));
            }
        }
    }
}

/// <summary>The drawer's second page: the three favourite horses and pairs, by the lowest odds.</summary>
public sealed class UiDerbyHotInfo : Engine.Component
{
    [Bind] private List<Sprite> _aloneHorseNumberSprites = [];
    [Bind] private List<Label> _aloneOddLabels = [];
    [Bind] private List<Label> _aloneHorseNameLabels = [];
    [Bind] private List<Sprite> _doubleTopHorseNumberSprites = [];
    [Bind] private List<Sprite> _doubleDownHorseNumberSprites = [];
    [Bind] private List<Label> _doubleOddLabels = [];
    [Bind] private List<Label> _doubleTopHorseNameLabels = [];
    [Bind] private List<Label> _doubleDownHorseNameLabels = [];

    public void Show()
    {
        Node.SetActive(true);
        var data = DerbyData.Current;
        var odds = data.BetData.BetKey2Odds;
        var names = data.horseInfoData.horseNumber2horseDesignData;
        string Name(int horse) => names.GetValueOrDefault(horse)?.namech ?? "";

        // The sort is stable, so equal odds stay in horse order; with no odds at all, horses 1, 2
        // and 3 are listed.
        var alone = Enumerable.Range(1, 6).OrderBy(horse => odds.GetValueOrDefault($"{horse}")).Take(3).ToList();
        for (int row = 0; row < alone.Count; row++)
        {
            Set(_aloneHorseNumberSprites, row, sprite => sprite.SpriteName = $"number_{alone[row]}");
            Set(_aloneOddLabels, row, label => label.Text = $"{odds.GetValueOrDefault($"{alone[row]}"):F2}");
            Set(_aloneHorseNameLabels, row, label => label.Text = Name(alone[row]));
        }

        // Each pair is built once with the lower number first: a = 4 gives b = 5 and 6, and all
        // values of a give 5 + 4 + 3 + 2 + 1 = 15 keys.
        var pairs = (from a in Enumerable.Range(1, 5) from b in Enumerable.Range(a + 1, 6 - a) select DerbyData.CombineKey(a, b))
            .OrderBy(key => odds.GetValueOrDefault(key)).Take(3).ToList();
        for (int row = 0; row < pairs.Count; row++)
        {
            // The key is split back into its two horses, the first for the top row of widgets and
            // the second for the lower one.
            var horses = DerbyData.SplitBetKey(pairs[row]).Select(int.Parse).ToArray();
            Set(_doubleTopHorseNumberSprites, row, sprite => sprite.SpriteName = $"number_{horses[0]}");
            Set(_doubleDownHorseNumberSprites, row, sprite => sprite.SpriteName = $"number_{horses[1]}");
            Set(_doubleOddLabels, row, label => label.Text = $"{odds.GetValueOrDefault(pairs[row]):F2}");
            Set(_doubleTopHorseNameLabels, row, label => label.Text = Name(horses[0]));
            Set(_doubleDownHorseNameLabels, row, label => label.Text = Name(horses[1]));
        }
    }

    /// <summary>
    /// Skips a row that has no bound widget, so a layout may hold fewer than three rows of any
    /// kind.
    /// </summary>
    private static void Set<T>(List<T> widgets, int row, Action<T> set)
    {
        if (row < widgets.Count)
            set(widgets[row]);
    }
}

/// <summary>The drawer's third page: the past races, newest first.</summary>
public sealed class UiDerbyHistory : Engine.Component
{
    [Bind] private QvScrollView? _scrollView;

    public void Show()
    {
        if (_scrollView != null)
        {
            // The sorted copy supplies both the row count and the row lookups, so an index stays
            // valid even if the dictionary changes while the list is scrolled.
            var races = DerbyData.Current.horseInfoData.raceNumber2RaceRecord.Keys.OrderDescending().ToList();
            _scrollView.Reposition();
            _scrollView.SetContent<GridItemDerbyHistory>(races.Count, (row, idx) => row.Refresh(idx, races[idx]), keepPostiton: false);
        }

        Node.SetActive(true);
    }
}

/// <summary>One past race: its place in the list, its finishing order and its odds.</summary>
public sealed class GridItemDerbyHistory : Engine.Component
{
    [Bind] private Sprite? _modeSprite;
    [Bind] private Label _orderLabel = null!;
    [Bind] private Label _resultLabel = null!;
    [Bind] private Label _winLabel = null!;
    [Bind] private Label _quinellaLabel = null!;

    /// <summary>
    /// The index counts from 0 and is shown from 1. Missing odds read "0", while recorded odds have
    /// two decimals, such as 3.50.
    /// </summary>
    public void Refresh(int idx, int raceNumber)
    {
        // The racing mode is not shown.
        _modeSprite?.Node.SetActive(false);
        var info = DerbyData.Current.horseInfoData;
        _orderLabel.Text = $"{idx + 1}";
        _resultLabel.Text = string.Join('-', info.raceNumber2RaceRecord.GetValueOrDefault(raceNumber) ?? []);
        _winLabel.Text = info.raceNumber2FirstwinOdd.TryGetValue(raceNumber, out float win) ? $"{win:F2}" : "0";
        _quinellaLabel.Text = info.raceNumber2DoublewinOdd.TryGetValue(raceNumber, out float pair) ? $"{pair:F2}" : "0";
    }
}
