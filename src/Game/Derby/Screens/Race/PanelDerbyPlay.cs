using Game.Project.Derby;

namespace Game.Gui.Panel;

/// <summary>
/// The display over the race: the start countdown, the mode banners, the live ranking with the ticket's lit places,
/// the ticket and jackpot, one box per bet that lights while it would win, the replay sign and the final banners.
/// </summary>
public sealed class PanelDerbyPlay : PanelBase
{
    public const string PanelName = "panel_derby_play";

    [Bind] private Node? _countDownGroup;
    [Bind] private Node? _godHorseEffectObj;
    [Bind] private Node? _doubleOddsBanner;
    [Bind] private Node? _doubleLinePrint;
    [Bind] private Node? _replaySprite;
    [Bind] private List<Sprite> _RankingNum = [];
    [Bind] private List<Node> _rankingNumBox = [];
    [Bind] private List<Node> _finalRankBanner = [];
    [Bind] private List<Sprite> _JPNum = [];
    [Bind] private Label? _jpMoney;
    [Bind] private List<Node> _betBoxes = [];

    private readonly Dictionary<string, Node> _bets = [];
    private readonly List<Node> _brightBets = [];
    private List<int> _lotteryNum = [];

    public int ShowRankCount { get; private set; }

    public int FinalRankStringNum { get; private set; } = 1;

    private static DerbyData Data => DerbyData.Current;

    public void StartCountDown() => StartRoutine(CountDownOnStartCtrl());

    public IEnumerator CountDownOnStartCtrl()
    {
        _countDownGroup?.SetActive(true);
        yield return Wait.Seconds(10);
        _countDownGroup?.SetActive(false);
    }

    public void DoGodHorseShow() => StartRoutine(Banner(_godHorseEffectObj, 3));

    public IEnumerator DoubleOddsBannerShow() => Banner(_doubleOddsBanner, 3);

    public void RankingPrint()
    {
        var places = Data.IngameData.rank2HorseNum;
        for (int slot = 0; slot < _RankingNum.Count; slot++)
        {
            int horse = places.GetValueOrDefault(slot + 1);
            _RankingNum[slot].SpriteName = horse == 0 ? "noSprite" : $"ingamenumber_{horse}";
            if (_lotteryNum.Count == DerbyDefine.MAX_HORSE_COUNT && slot < _rankingNumBox.Count)
                _rankingNumBox[slot].SetActive(horse == _lotteryNum[slot]);
        }

        Light(Key(places, 1), Pair(places, 1, 2));
    }

    public void BoxOfBottomBetsCtrlForDoubleLine()
    {
        var places = Data.IngameData.rank2HorseNum;
        Light(Key(places, 1), Key(places, 2), Pair(places, 1, 3), Pair(places, 2, 3), Pair(places, 1, 2));
    }

    public void WaitReplay(int time, RacingMgr.ReplayReady ready) => StartRoutine(ReplayText(time, ready));

    public void FinalRankPrint(int horseID)
    {
        var places = Data.IngameData.rank2HorseNum;
        var mode = Data.IngameData.racingType;
        if (horseID == DerbyDefine.GOD_HORSE_NUMBER)
        {
            ShowBanner(DerbyDefine.GOD_HORSE_NUMBER, FinalRankStringNum);
        }
        else
        {
            ShowBanner(places.GetValueOrDefault(mode == DerbyRacingType.GodHorse ? ShowRankCount : ShowRankCount + 1), FinalRankStringNum);
            if (mode == DerbyRacingType.DoubleLine && ShowRankCount == 1)
            {
                ShowBanner(places.GetValueOrDefault(2), FinalRankStringNum);
                StartRoutine(Banner(_doubleLinePrint, 2));
            }
        }

        FinalRankStringNum++;
    }

    public void lotteryNumCtrl(List<int> lotteryNum)
    {
        _lotteryNum = lotteryNum;
        for (int i = 0; i < _JPNum.Count; i++)
            _JPNum[i].SpriteName = lotteryNum.Count == DerbyDefine.MAX_HORSE_COUNT ? $"number_{lotteryNum[i]}" : "noSprite";
    }

    protected override void OnPanelStart()
    {
        foreach (var node in _rankingNumBox.Concat(_finalRankBanner))
            node.SetActive(false);
        foreach (var sprite in _RankingNum)
            sprite.SpriteName = "noSprite";

        (ShowRankCount, FinalRankStringNum) = (0, 1);
        BuildBetBoxes();
        lotteryNumCtrl(Data.BetData.ticketNum);
        UpdateLotteryMoney();
        foreach (var node in new[] { _countDownGroup, _doubleOddsBanner, _godHorseEffectObj, _replaySprite, _doubleLinePrint })
            node?.SetActive(false);
    }

    protected override void OnPanelEnable() => Listen(Data.Event, DerbyDataEventType.OnUpdateJpMoney, _ => UpdateLotteryMoney());

    private static string Key(Dictionary<int, int> places, int place) => $"{places.GetValueOrDefault(place)}";

    // A place that the live ranking does not hold yet makes no key, and lights nothing.
    private static string Pair(Dictionary<int, int> places, int first, int second) =>
        places.TryGetValue(first, out int a) && places.TryGetValue(second, out int b) ? DerbyData.CombineKey(a, b) : "";

    private void BuildBetBoxes()
    {
        _bets.Clear();
        var bets = Data.BetData.BetKey2PlayerBet;
        string[] keys =
        [
            .. Enumerable.Range(1, 6).Select(horse => $"{horse}").Where(key => bets.GetValueOrDefault(key) != 0),
            .. (from a in Enumerable.Range(1, 5) from b in Enumerable.Range(a + 1, 6 - a) select DerbyData.CombineKey(a, b))
                .Where(key => bets.GetValueOrDefault(key) != 0),
        ];
        for (int i = 0; i < _betBoxes.Count; i++)
        {
            var box = _betBoxes[i];
            box.SetActive(i < keys.Length);
            if (i >= keys.Length)
                continue;

            var horses = DerbyData.SplitBetKey(keys[i]);
            var sprites = box.GetAllInChildren<Sprite>(includeInactive: true).Where(sprite => sprite.Node.Name.StartsWith("Horse")).ToList();
            for (int k = 0; k < sprites.Count; k++)
            {
                sprites[k].Node.SetActive(k < horses.Length);
                if (k < horses.Length)
                    sprites[k].SpriteName = $"ingamenumber_{horses[k]}";
            }

            box.Find("Lit")?.SetActive(false);
            _bets[keys[i]] = box;
        }
    }

    private void Light(params string[] keys)
    {
        foreach (var box in _brightBets)
            box.Find("Lit")?.SetActive(false);
        _brightBets.Clear();
        foreach (var key in keys)
        {
            if (key.Length > 0 && _bets.TryGetValue(key, out var box))
            {
                box.Find("Lit")?.SetActive(true);
                _brightBets.Add(box);
            }
        }
    }

    private void UpdateLotteryMoney()
    {
        if (_jpMoney != null)
            _jpMoney.Node.GetOrAdd<TurnScrollValue>().PlayScrollValue(Data.BetData.jpMoney);
    }

    private void ShowBanner(int horse, int rank)
    {
        if (ShowRankCount >= _finalRankBanner.Count)
            return;

        var banner = _finalRankBanner[ShowRankCount++];
        if (banner.Find("Number")?.Get<Sprite>() is { } number)
            number.SpriteName = $"ingamenumber_{horse}";
        var labels = banner.GetAllInChildren<Label>(includeInactive: true);
        if (labels.Count > 0)
            labels[0].Text = horse == DerbyDefine.GOD_HORSE_NUMBER ? DefString.GetString(3654) : Data.horseInfoData.horseNumber2horseDesignData.GetValueOrDefault(horse)?.namech ?? "";
        if (labels.Count > 1)
            labels[1].Text = rank == 1 ? DefString.GetString(3652) : rank == 2 ? DefString.GetString(3653) : "";
        banner.SetActive(true);
    }

    private IEnumerator ReplayText(int time, RacingMgr.ReplayReady ready)
    {
        for (int i = 0; i < time; i++)
        {
            _replaySprite?.SetActive(true);
            yield return Wait.Seconds(0.5f);
            _replaySprite?.SetActive(false);
            yield return Wait.Seconds(0.5f);
        }

        ready();
    }

    private static IEnumerator Banner(Node? banner, float seconds)
    {
        banner?.SetActive(true);
        yield return Wait.Seconds(seconds);
        banner?.SetActive(false);
    }
}
