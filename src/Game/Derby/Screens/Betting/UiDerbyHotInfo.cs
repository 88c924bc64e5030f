/*
 * Ranks single horses and pairs by the odds in the shared bet data each time Show runs, then
 * writes the best three of each into parallel widget lists, where one index is one row. Names come
 * from the horse data and are empty for an unknown horse.
 */
namespace Game.Gui.Component;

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

        // The sort is stable, so equal odds keep the lower horse number first; with no odds at all
        // the rows are 1, 2 and 3.
        var alone = Enumerable.Range(1, 6).OrderBy(horse => odds.GetValueOrDefault($"{horse}")).Take(3).ToList();
        for (int row = 0; row < alone.Count; row++)
        {
            Set(_aloneHorseNumberSprites, row, sprite => sprite.SpriteName = $"number_{alone[row]}");
            Set(_aloneOddLabels, row, label => label.Text = $"{odds.GetValueOrDefault($"{alone[row]}"):F2}");
            Set(_aloneHorseNameLabels, row, label => label.Text = Name(alone[row]));
        }

        // Builds the 15 pairs with a below b: a = 1 gives b from 2 to 6, a = 5 only 6. CombineKey
        // must yield the same keys the odds are stored under.
        var pairs = (from a in Enumerable.Range(1, 5) from b in Enumerable.Range(a + 1, 6 - a) select DerbyData.CombineKey(a, b))
            .OrderBy(key => odds.GetValueOrDefault(key)).Take(3).ToList();
        for (int row = 0; row < pairs.Count; row++)
        {
            // Splits the key back into its two horses, the first for the top widget and the second
            // for the lower one.
            var horses = DerbyData.SplitBetKey(pairs[row]).Select(int.Parse).ToArray();
            Set(_doubleTopHorseNumberSprites, row, sprite => sprite.SpriteName = $"number_{horses[0]}");
            Set(_doubleDownHorseNumberSprites, row, sprite => sprite.SpriteName = $"number_{horses[1]}");
            Set(_doubleOddLabels, row, label => label.Text = $"{odds.GetValueOrDefault(pairs[row]):F2}");
            Set(_doubleTopHorseNameLabels, row, label => label.Text = Name(horses[0]));
            Set(_doubleDownHorseNameLabels, row, label => label.Text = Name(horses[1]));
        }
    }

    /// <summary>
    /// Skips rows a list has no widget for, so the lists may differ in length.
    /// </summary>
    private static void Set<T>(List<T> widgets, int row, Action<T> set)
    {
        if (row < widgets.Count)
            set(widgets[row]);
    }
}
