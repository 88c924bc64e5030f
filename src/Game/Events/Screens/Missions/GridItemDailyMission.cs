/*
 * Draws one mission into the bound labels and sprites of a row. SetGridItem is the way in: it
 * keeps the mission in Data, takes the text from DescriptionOf and the name's colour from
 * GetRarityColor, then chooses between the plain item icon and the stamp icons. MissionList gives
 * a row another mission as the list scrolls, so a call must set again whatever the last mission
 * left visible. MissionList reads Data back when the reward is tapped.
 */
using System.Globalization;

namespace Game.Gui.Component;

/// <summary>A row of the daily missions: the mission, its progress and its reward.</summary>
public sealed class GridItemDailyMission : Engine.Component
{
    [Bind] private Label _nameLabel = null!;
    [Bind] private Label _descriptionLabel = null!;
    [Bind] private Sprite _itemIcon = null!;
    [Bind] private Sprite _iconMM = null!;
    [Bind] private Sprite _stampIcon = null!;
    [Bind] private Label _itemAmountLabel = null!;
    [Bind] private Node _finishCover = null!;
    [Bind] private Node _item = null!;
    [Bind] private Sprite _gift = null!;

    /// <summary>The reward's icon, which explains the reward when tapped.</summary>
    public Node Item => _item;

    public DailyMissionData? Data { get; private set; }

    /// <summary>The markup colour of a rarity.</summary>
    public static string GetRarityColor(int rarity) => rarity switch
    {
        2 => "00FF00",
        3 => "00FFFF",
        4 => "7700FF",
        5 => "FFFF33",
        _ => "FFFFFF",
    };

    /// <summary>The description with the progress, in the colour of an open or a finished mission.</summary>
    public static string DescriptionOf(DailyMissionData mission)
    {
        uint now = mission.NowValue;
        uint target = mission.RequireValue;
        // The count is capped for display only: 7 against a target of 5 is shown with 5 and 5,
        // while the colour below is chosen from the uncapped value.
        string progress = DefString.Format(TextId.MissionProgress, Math.Min(now, target), target);
        // The description is itself a format string whose {0} takes the target, so a stray brace
        // in it throws a FormatException.
        string description = string.Format(CultureInfo.InvariantCulture, mission.Description, target);
        return now < target ? $"{description} [e3c51c]{progress}" : $"{description} [a078a4]{progress}";
    }

    public void SetGridItem(DailyMissionData mission)
    {
        Data = mission;
        _iconMM.Node.SetActive(false);
        _descriptionLabel.Text = DescriptionOf(mission);
        _nameLabel.Text = $"[{GetRarityColor(mission.Rarity)}]{mission.Name}[-]";
        _itemAmountLabel.Text = $"{mission.Item?.Amount ?? 0}";
        // A mission without an item counts as no stamp: it gets the plain icon with an empty
        // sprite name and an amount of 0.
        bool isStamp = mission.Item?.IsStamp() == true;
        _itemIcon.Node.SetActive(!isStamp);
        _iconMM.Node.SetActive(isStamp);
        _stampIcon.Node.SetActive(isStamp);
        if (isStamp)
            GameFunc.SetMMIconAtlas(_iconMM, (int)mission.Item!.CaseNo, 0);
        else
            _itemIcon.SpriteName = mission.Item?.Icon ?? "";

        _gift.Node.SetActive(mission.IsFinishAndNotGot);
        _finishCover.SetActive(mission.IsFinishAndIsGot);
    }
}
