/*
 * Fills the personal and statistics panes of the profile from the player data just before they are
 * shown. ShowWindow calls ShowPersonalWnd or ShowStatisticsWnd when the tab changes, and each ends
 * by calling its pane's Show. The statistics come from one store that may be absent, and are
 * written row by row: the enum value of a row picks its label, its title id and its record. The
 * title arrays, PatternIds and the enums must therefore keep the same order and length.
 */
using System.Globalization;

using static Game.Gui.Component.GridItemPersonalInfoStatistics;

namespace Game.Gui.Panel;

// What the panes are handed. A figure that the server never sent reads as 0.
public sealed partial class PanelProfile
{
    private const string PasswordMask = "********";
    private static readonly ScriptModule StatisticsScript = new(
        "QOR/player/statistics/PlayerStatistics.lua", "PlayerStatistics");
    /// <summary>
    /// A row's title id is its game's base plus the enum value: Slot1 runs from 1331 to 1339 and
    /// Slot2 from 1351 to 1367.
    /// </summary>
    private const int Slot1TitleBase = 1331;
    private const int Slot2TitleBase = 1351;

    /// <summary>The scoring pattern of each row of the patterns, by its id.</summary>
    private static readonly uint[] PatternIds =
        [2, 35, 31, 46, 44, 32, 38, 43, 29, 33, 17, 47, 36, 39, 41, 42, 14, 34, 16, 48, 37, 40, 45];

    /// <summary>
    /// Parallel to MjStatisticsUI; the length also sizes the array of zeros in FillMahjong.
    /// </summary>
    private static readonly int[] MjTitles = [1301, 1302, 1303, 1304, 1305, 1306, 1307, 1308, 1309, 1310, 1311, 1312];

    /// <summary>
    /// Parallel to DerbyStatisticsUI. Row 2, BestGold, has the same title id, 1305, as MaxWinGold
    /// in the mahjong rows.
    /// </summary>
    private static readonly int[] DerbyTitles = [1313, 1314, 1305, 1315, 1316, 1317, 1318, 1319];

    /// <summary>
    /// Rebuilt by each ShowPersonalWnd. RefreshGold and RefreshBonus write straight to the pane and
    /// leave these texts as they were.
    /// </summary>
    private readonly Dictionary<GridItemPersonalInfo.InfoUI, string> personal_info = [];

    /// <summary>The game whose statistics the profile shows first, by the scene it was opened in.</summary>
    public static StatisticsUIType GameOfScene(string? sceneName) => sceneName switch
    {
        "slot1lobby" or "slot1play" => StatisticsUIType.Slot1,
        "slot2lobby" or "slot2play" => StatisticsUIType.Slot2,
        "derbybet" or "derbyplay" => StatisticsUIType.Derby,
        _ => StatisticsUIType.Mj,
    };

    public void ShowAchievementWnd()
    {
    }

    public void ShowNameWnd()
    {
    }

    public void ShowPortraitWnd()
    {
    }

    private void ShowPersonalWnd()
    {
        var info = Player.Info;
        // This button leads to the title tab, through the same handler as the tab's own button.
        _personalPane.DanCheckBtn.Clicked.Set(() => TitleBtnOnClick(_personalPane.DanCheckBtn.Node));
        _personalPane.DepositBtn.Clicked.Set(() => DepositBtnOnClick(_personalPane.DepositBtn.Node));
        personal_info.Clear();
        personal_info[GridItemPersonalInfo.InfoUI.Nickname] = info.Nickname;
        personal_info[GridItemPersonalInfo.InfoUI.Account] = PlayerData.Instance.Account.Acc ?? "";
        personal_info[GridItemPersonalInfo.InfoUI.Passward] = PasswordMask;
        personal_info[GridItemPersonalInfo.InfoUI.Level] = $"{info.Level}";
        personal_info[GridItemPersonalInfo.InfoUI.Money] = info.GetMoneyString();
        personal_info[GridItemPersonalInfo.InfoUI.Bonus] = info.Bonus.ToString("F0", CultureInfo.InvariantCulture);
        foreach (var (key, text) in personal_info)
            _personalPane.SetBaseInfo(key, text);

        _personalPane.SetExpSilder(info.Experience, info.NextExperience);
        _personalPane.SetVip(info.VipRank);
        _personalPane.ShowTitle();
        GameFunc.SetMMHalfAtlas(_personalPane.RoleSprite, Player.Role.CharNo, Player.Role.ClothNo);
        // The credit label is not written here: RefreshCredit writes it when the player's
        // RefreshCredit event is raised.
        info.RequestCredit();
        _personalPane.Show();
    }

    // While the scripts run there is no store of statistics on the player data: the scripts keep them.
    private static Statistics? KeptStatistics =>
        Player.Statistics ?? StatisticsScript.Call<Statistics>("get_statistics");

    private void ShowStatisticsWnd()
    {
        var statistics = KeptStatistics;
        FillMahjong(statistics?.MjStatistics);
        FillSlots(statistics?.Slot1Statistics, statistics?.Slot2Statistics);
        foreach (var (key, title) in DerbyTitles.Index())
        {
            // Records are keyed by text from "1", so row 2, BestGold, reads "3". A missing store
            // or key gives 0.
            int value = statistics?.DerbyStatistics.Data.GetValueOrDefault($"{key + 1}") ?? 0;
            _statisticsPane.SetDerbyStatistics((DerbyStatisticsUI)key, DefString.GetString(title), Decimal(value));
        }

        // The scene decides the game on the first visit only; after that StatisticsUI keeps what
        // the player last chose. It must be set before Show, which applies it.
        if (!_showStatisticsOnce)
        {
            _statisticsPane.StatisticsUI = GameOfScene(SceneManager.Instance.CurScene?.SceneName);
            _showStatisticsOnce = true;
        }

        _statisticsPane.Show();
    }

    private void FillMahjong(MjStatisticsData? mahjong)
    {
        var info = Player.Info;
        // The positions follow MjStatisticsUI: position 4 is MaxWinGold and takes title 1305. The
        // two best wins come from the player's info, not from the mahjong record.
        int[] values = mahjong == null
            ? new int[MjTitles.Length]
            :
            [
                mahjong.RoundTotal, mahjong.WinRoundTotal, mahjong.DrawRoundTotal, mahjong.LoseRoundTotal, info.MaxWinGold,
                info.MaxWinPoint, mahjong.SelfPickCount, mahjong.SelfPickPercent, mahjong.DuckCount, mahjong.DuckPercent,
                mahjong.WinCount, mahjong.WinPercent,
            ];
        // The best wins are known even without a mahjong record, so they replace the zeros at
        // MaxWinGold and MaxWinPoint.
        if (mahjong == null)
            (values[4], values[5]) = (info.MaxWinGold, info.MaxWinPoint);

        foreach (var (key, title) in MjTitles.Index())
            _statisticsPane.SetMjStatistics((MjStatisticsUI)key, DefString.GetString(title), Decimal(values[key]));

        // The row number picks the label and the pattern id picks the title and the count: row 5,
        // AllPongs, has id 32 and reads the record "32".
        foreach (var (key, pattern) in PatternIds.Index())
        {
            int count = mahjong?.CardTypeRecord.GetValueOrDefault($"{pattern}") ?? 0;
            _statisticsPane.SetCardTypeRecord(
                (MjCardStatisticsUI)key, GameInfoData.GetCardTypePointString(pattern), Decimal(count));
        }
    }

    private void FillSlots(Slot1StatisticsData? slot1, Slot2StatisticsData? slot2)
    {
        foreach (var key in Enum.GetValues<Slot1StatisticsUI>())
        {
            int value = slot1?.Data.GetValueOrDefault(Slot1Key(key)) ?? 0;
            _statisticsPane.SetSlot1Statistics(key, DefString.GetString(Slot1TitleBase + (int)key), Decimal(value));
        }

        foreach (var key in Enum.GetValues<Slot2StatisticsUI>())
        {
            // Cherry is 15, so it reads the record "16" and takes title 1366.
            int value = slot2?.Data.GetValueOrDefault(Slot2Key(key)) ?? 0;
            _statisticsPane.SetSlot2Statistics(key, DefString.GetString(Slot2TitleBase + (int)key), Decimal(value));
        }
    }

    // The slot games' records are keyed from 1, in the order of their rows.
    private static string Slot1Key(Slot1StatisticsUI key) => ((int)key + 1).ToString(CultureInfo.InvariantCulture);

    private static string Slot2Key(Slot2StatisticsUI key) => ((int)key + 1).ToString(CultureInfo.InvariantCulture);

    private static string Decimal(int value) => $"{value}";
}
