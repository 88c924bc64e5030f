/*
 * Fills flat lists of labels from the shared horse data each time Show runs. Horses count from 1
 * and labels from 0, and a list shorter than needed leaves the rest out. A horse without data gets
 * an empty name and the lowest level.
 */
namespace Game.Gui.Component;

/// <summary>The drawer's first page: each horse's name, its five levels and its recent places, newest first.</summary>
public sealed class UiDerbyHorseInfo : Engine.Component
{
    /// <summary>
    /// The order here decides which label shows which attribute.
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
        // Index 0 is level 1, matching the order of DetailColor; both need three entries.
        LevelString = [DefString.GetString(3615), DefString.GetString(3614), DefString.GetString(3613)];
        var records = info.horseNumber2RaceRecord;
        for (int horse = 1; horse <= DerbyDefine.MAX_HORSE_COUNT; horse++)
        {
            var data = info.horseNumber2horseDesignData.GetValueOrDefault(horse);
            if (horse - 1 < _nameLabels.Count)
                _nameLabels[horse - 1].Text = data?.namech ?? "";

            for (int attribute = 0; attribute < Attributes.Length; attribute++)
            {
                // Five labels per horse in a row: horse 2's third attribute lands in slot (2 - 1)
                // * 5 + 2 = 7.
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
                // Records are stored oldest first: 3, 1, 5 reads "5-1-3", and only the latest
                // seven are shown.
                _recordLabels[horse - 1].Text = string.Join('-', Enumerable.Reverse(places).Take(7));
            }
        }
    }
}
