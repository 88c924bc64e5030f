namespace Game.Gui.Component;

/// <summary>The three tabs of a game's rankings, shared by the rank list, the reward list and the popup.</summary>
public sealed class RankingTabs
{
    public const string TAB_SPRITE_NAME_ENABLED = "BTN_Paging2";
    public const string TAB_SPRITE_NAME_DISABLED = "BTN_Paging1";

    private const string TabPrefix = "btn_game";
    private const int TabCount = 3;

    [Bind] public List<Button> Buttons { get; private set; } = [];

    [Bind] public List<Label> Labels { get; private set; } = [];

    /// <summary>A tab within 1 to 3; anything else is taken as 1, with a warning.</summary>
    public static int Checked(int tab)
    {
        if (tab is >= 1 and <= TabCount)
            return tab;

        Log.Warn("tab range is 1 ~ 3, but got {0}", tab);
        return 1;
    }

    /// <summary>The tab of a clicked button, by its name; 0 for a node that is no tab.</summary>
    public static int TabOf(Node clicked) =>
        clicked.Name.StartsWith(TabPrefix, StringComparison.Ordinal)
        && int.TryParse(clicked.Name.AsSpan(TabPrefix.Length), out int tab) ? tab : 0;

    /// <summary>Names the tabs after the game's rankings.</summary>
    public void Name(int game)
    {
        var nameIds = PlayerData.Instance.PlayerRanking.GetRankingNameIdByGame(game) ?? [];
        foreach (var (index, label) in Labels.Index())
            label.Text = index < nameIds.Count ? DefString.GetString(nameIds[index]) : "";
    }

    /// <summary>Moves to the tab of a click, recording its trace point; 0 when the click changes nothing.</summary>
    public int Switch(Node clicked, int nowTab, int tracePoint)
    {
        int tab = TabOf(clicked);
        if (tab == nowTab || tab == 0)
            return 0;

        TracePointer.Instance.AddLog(tracePoint);
        Mark(tab);
        return tab;
    }

    public void Mark(int tab)
    {
        foreach (var (index, button) in Buttons.Index())
            button.NormalSprite = index + 1 == tab ? TAB_SPRITE_NAME_ENABLED : TAB_SPRITE_NAME_DISABLED;
    }
}
