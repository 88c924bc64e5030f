using Game.Project.Derby;

namespace Game.Gui.Panel;

/// <summary>
/// The race's settlement: its title by mode, a row per bet of the result that the mode pays (the player's first),
/// the ticket against the ranking, the jackpot, and the total win with its tier; after 7 s it leads back to betting.
/// </summary>
public sealed class PanelDerbySettle : PanelBase
{
    [Bind] private Sprite? _bigTitleSprite;
    [Bind] private Label? _bigWinLabel;
    [Bind] private List<Node> _rows = [];
    [Bind] private Label? _jpLabel;
    [Bind] private Label? _jpMoneyWinLabel;
    [Bind] private List<Sprite> _lottery = [];
    [Bind] private Label? _totalWinLabel;
    [Bind] private Label? _totalWinNoBetLabel;
    [Bind] private Node? _groupCountDown;
    [Bind] private Label? _finalCountDownLabel;
    [Bind] private Node _btnEnd = null!;

    private double _timer;
    private bool _isChangeToGambleScene;

    public int bigwinmultiple { get; set; } = 10;

    public int superwinmultiple { get; set; } = 20;

    public int megawinmultiple { get; set; } = 30;

    public float countdownSec { get; set; } = 7;

    public bool IsBigWin { get; private set; }

    private static DerbyData Data => DerbyData.Current;

    /// <summary>The tier of a win against the bets: 0 none, 1 small, 2 big, 3 super, 4 mega.</summary>
    public static int Tier(long win, long bet, int big, int super, int mega) =>
        win == 0 ? 0 : win <= bet * big ? 1 : win <= bet * super ? 2 : win <= bet * mega ? 3 : 4;

    /// <summary>The result's bets that the mode pays, those the player bet on first.</summary>
    public static List<string> ResultKeys(List<int> ranking, DerbyRacingType mode, IReadOnlyDictionary<string, int> bets)
    {
        var six = ranking.Where(horse => horse != DerbyDefine.GOD_HORSE_NUMBER).ToList();
        if (six.Count < 3)
            return [];

        List<string> keys = mode switch
        {
            DerbyRacingType.DoubleLine => [$"{six[0]}", $"{six[1]}", DerbyData.CombineKey(six[0], six[1]), DerbyData.CombineKey(six[0], six[2]), DerbyData.CombineKey(six[1], six[2])],
            DerbyRacingType.GodHorse => [.. six.Select(horse => $"{horse}"), .. six.Skip(1).Select(horse => DerbyData.CombineKey(six[0], horse))],
            DerbyRacingType.Normal or DerbyRacingType.DoubleOdds => [$"{six[0]}", DerbyData.CombineKey(six[0], six[1])],
            _ => [],
        };
        return [.. keys.OrderByDescending(key => bets.GetValueOrDefault(key) >= 1)];
    }

    public void Show()
    {
        SetActive(true);
        _timer = Clock.Time + countdownSec;
        QVUIEventListener.Get(_btnEnd).onClick = _ => SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_DERBY_BET, true);
        InitTitle();
        InitDetail();
        InitJp();
        SetTotalWin();
        CallEvery(nameof(CheckTimer), 0, 0.25f);
    }

    public void Hide() => SetActive(false);

    public void CheckTimer()
    {
        double left = _timer - Clock.Time;
        if (_finalCountDownLabel != null)
            _finalCountDownLabel.Text = $"{Math.Max(0, (int)Math.Floor(left))}";
        if (left > 0 || _isChangeToGambleScene)
            return;

        CancelCall(nameof(CheckTimer));
        _isChangeToGambleScene = true;
        if (SceneManager.Instance.CurScene is { SceneName: var name } scene && name == SceneNameDefine.MAIN_SCENE_DERBY_PLAY)
            scene.SwitchToLastMainScene(true);
    }

    private void InitTitle()
    {
        _bigWinLabel?.Node.SetActive(false);
        _bigTitleSprite?.Node.SetActive(true);
        string? title = Data.IngameData.racingType switch
        {
            DerbyRacingType.Normal => "title_1",
            DerbyRacingType.DoubleLine => "title_3",
            DerbyRacingType.GodHorse => "title_2",
            DerbyRacingType.DoubleOdds => "title_4",
            _ => null,
        };
        if (title != null && _bigTitleSprite != null)
            _bigTitleSprite.SpriteName = title;
    }

    private void InitDetail()
    {
        var bets = Data.BetData;
        bool doubled = Data.IngameData.racingType == DerbyRacingType.DoubleOdds;
        var keys = ResultKeys(Data.IngameData.finalRankFromServer, Data.IngameData.racingType, bets.BetKey2PlayerBet);
        for (int i = 0; i < _rows.Count; i++)
        {
            _rows[i].SetActive(i < keys.Count);
            if (i >= keys.Count)
                continue;

            var key = keys[i];
            long win = bets.CaculateBetWin(key);
            var labels = _rows[i].GetAllInChildren<Label>();
            string[] texts =
            [
                key.Replace("|", " - "),
                bets.BetKey2PlayerBet.TryGetValue(key, out int bet) ? $"{bet:N0}" : "0",
                bets.BetKey2Odds.TryGetValue(key, out float odds) ? $"{odds:F2}" : "1.5",
                $"{(doubled ? (long)MathF.Round(win * 2f) : win):N0}",
            ];
            for (int k = 0; k < Math.Min(labels.Count, texts.Length); k++)
                labels[k].Text = texts[k];
        }
    }

    private void InitJp()
    {
        var settle = Data.SettleData;
        if (_jpLabel != null)
        {
            _jpLabel.Text = settle.jpType switch
            {
                DerbyJpType.NoneTicket => DefString.GetString(3645),
                DerbyJpType.NoneBingo => DefString.GetString(3646),
                DerbyJpType.Star => DefString.GetString(3647),
                _ => "",
            };
        }

        if (_jpMoneyWinLabel != null)
            _jpMoneyWinLabel.Text = settle.jpType is DerbyJpType.Jp or DerbyJpType.Star ? $"{settle.sp_money:N0}" : "";

        // The ticket is matched against the six horses, the seventh left out; the stored ranking is not changed.
        var ticket = Data.BetData.ticketNum;
        var six = Data.IngameData.finalRankFromServer.Where(horse => horse != DerbyDefine.GOD_HORSE_NUMBER).ToList();
        for (int i = 0; i < _lottery.Count; i++)
        {
            bool shown = ticket.Count == DerbyDefine.MAX_HORSE_COUNT && ticket[0] != 0;
            _lottery[i].Node.SetActive(shown);
            if (!shown)
                continue;

            _lottery[i].SpriteName = $"number_{ticket[i]}";
            _lottery[i].Node.Find("Match")?.SetActive(i < six.Count && six[i] == ticket[i]);
        }
    }

    private void SetTotalWin()
    {
        var settle = Data.SettleData;
        long win = settle.finalwin, bet = Data.BetData.CaculateTotalBet();
        int tier = settle.jpType == DerbyJpType.Jp ? 4 : Tier(win, bet, bigwinmultiple, superwinmultiple, megawinmultiple);
        IsBigWin = tier >= 2;
        PlaySceneSound(settle.jpType == DerbyJpType.Jp || tier >= 2 ? "derby_spray_money" : tier == 1 ? "derby_smallWin" : bet != 0 ? "derby_noWin" : "");
        string? title = settle.jpType == DerbyJpType.Jp ? DefString.GetString(3641)
            : IsBigWin && settle.jpType != DerbyJpType.Star && Data.IngameData.racingType == DerbyRacingType.Normal ? DefString.GetString(3642)
            : settle.jpType == DerbyJpType.Star && Data.IngameData.racingType == DerbyRacingType.Normal ? DefString.GetString(3643)
            : null;
        if (title != null && _bigWinLabel != null)
        {
            _bigWinLabel.Text = title;
            _bigWinLabel.Node.SetActive(true);
            _bigTitleSprite?.Node.SetActive(false);
        }

        _groupCountDown?.SetActive(true);
        if (_totalWinLabel != null)
            _totalWinLabel.Text = bet != 0 ? $"{win:N0}" : "";
        if (_totalWinNoBetLabel != null)
            _totalWinNoBetLabel.Text = bet != 0 ? "" : DefString.GetString(3644);
    }

    private static void PlaySceneSound(string name)
    {
        if (name.Length > 0)
            SceneManager.Instance.CurScene?.Node.Send("PlaySound", name);
    }
}
