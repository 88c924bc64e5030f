/*
 * Shows the state of the race that DerbyData holds, and changes none of it. OnPanelStart clears
 * the banners and counters, builds one box per bet and fills in the ticket; after that the race
 * calls in to refresh the ranking, light the boxes, announce the replay and show the final
 * banners. The boxes and the lighting share the bet keys, so both must form them alike.
 * ShowRankCount and FinalRankStringNum carry the finish from one FinalRankPrint call to the next.
 */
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
    [Bind] private Node? _firstWin;
    [Bind] private Node? _secondWin;
    [Bind] private Node? _bottomBarGrid;
    [Bind] private Node? _bottomDividerGrid;
    [Bind] private Node? _btnRight;
    [Bind] private Node? _btnLeft;
    [Bind] private Node? _noBetNote;
    [Bind] private UiLobbyCertificate? _certificate;
    [Bind] private UiChatMessage? _uiChatMessage;

    // The bar shows this many boxes at a time; the buttons page through the rest.
    private const int BoxesShown = 10;

    /// <summary>
    /// Boxes by bet key: a plain horse number such as "3" for a win, DerbyData.CombineKey of two
    /// horses for a quinella.
    /// </summary>
    private readonly Dictionary<string, Node> _bets = [];
    private float _bottomScrollValue;
    /// <summary>
    /// The resting X of the box grid; each scroll is measured from here and not from the last
    /// position, so that shifts do not add up.
    /// </summary>
    private float _boxesAt;
    private float _dividersAt;
    /// <summary>
    /// The boxes lit by the last Light call, kept so that the next call can put out just these.
    /// </summary>
    private readonly List<Node> _brightBets = [];
    private List<int> _lotteryNum = [];

    /// <summary>
    /// Banners shown so far, and so also the index of the next one in _finalRankBanner.
    /// </summary>
    public int ShowRankCount { get; private set; }

    /// <summary>
    /// The rank written on the next banner. It grows once per FinalRankPrint call, not per banner,
    /// so two horses shown by one call share a rank.
    /// </summary>
    public int FinalRankStringNum { get; private set; } = 1;

    private static DerbyData Data => DerbyData.Current;

    public IEnumerator CountDownOnStartCtrl()
    {
        _countDownGroup?.SetActive(true);
        yield return Wait.Seconds(10);
        _countDownGroup?.SetActive(false);
    }

    public void DoGodHorseShow() => StartRoutine(Banner(_godHorseEffectObj, 3));

    /// <summary>
    /// Starts nothing by itself: the caller has to run the returned routine, unlike DoGodHorseShow,
    /// which starts its own.
    /// </summary>
    public IEnumerator DoubleOddsBannerShow() => Banner(_doubleOddsBanner, 3);

    public void RankingPrint()
    {
        var places = Data.IngameData.rank2HorseNum;
        for (int slot = 0; slot < _RankingNum.Count; slot++)
        {
            // A place not ranked yet gives 0, which clears the sprite.
            int horse = places.GetValueOrDefault(slot + 1);
            _RankingNum[slot].SpriteName = horse == 0 ? "noSprite" : $"ingamenumber_{horse}";
            // Ticket places light only with a full ticket; each slot lights while the horse in
            // that place is the one the ticket names there.
            if (_lotteryNum.Count == DerbyDefine.MAX_HORSE_COUNT && slot < _rankingNumBox.Count)
                _rankingNumBox[slot].SetActive(horse == _lotteryNum[slot]);
        }

        Light(Key(places, 1), Pair(places, 1, 2));
    }

    /// <summary>
    /// With two winners, both win bets and every pair among the first three light up. With 4, 2 and
    /// 6 in front these are the wins on 4 and 2, and the pairs 4-6, 2-6 and 4-2.
    /// </summary>
    public void BoxOfBottomBetsCtrlForDoubleLine()
    {
        var places = Data.IngameData.rank2HorseNum;
        Light(Key(places, 1), Key(places, 2), Pair(places, 1, 3), Pair(places, 2, 3), Pair(places, 1, 2));
    }

    /// <summary>
    /// Blinks the replay sign once a second, time times over, and calls ready only after the last
    /// blink; a time of 0 calls it without a blink.
    /// </summary>
    public void WaitReplay(int time, RacingMgr.ReplayReady ready)
    {
        _certificate?.Hide();
        StartRoutine(ReplayText(time, ready));
    }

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
            // In the god horse mode that horse has taken the first banner but no place in
            // rank2HorseNum, so the count 1 already points to place 1. In the other modes the
            // count is one behind the place: no banner yet means place 1.
            ShowBanner(places.GetValueOrDefault(mode == DerbyRacingType.GodHorse ? ShowRankCount : ShowRankCount + 1), FinalRankStringNum);
            // The count is 1 just after the first banner, so the first call of a double line shows
            // places 1 and 2, both with rank 1. The next call finds the count at 2 and shows place
            // 3 with rank 2.
            if (mode == DerbyRacingType.DoubleLine && ShowRankCount == 1)
            {
                ShowBanner(places.GetValueOrDefault(2), FinalRankStringNum);
                StartRoutine(Banner(_doubleLinePrint, 2));
            }
        }

        FinalRankStringNum++;
    }

    /// <summary>
    /// Keeps the list itself for RankingPrint to compare with; a ticket of any other length than
    /// MAX_HORSE_COUNT blanks the numbers.
    /// </summary>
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
        // The boxes must exist before the ranking is printed, since Light finds them in _bets.
        BuildBetBoxes();
        lotteryNumCtrl(Data.BetData.ticketNum);
        UpdateLotteryMoney();
        foreach (var node in new[] { _countDownGroup, _doubleOddsBanner, _godHorseEffectObj, _replaySprite, _doubleLinePrint })
            node?.SetActive(false);
    }

    protected override void OnPanelEnable()
    {
        Listen(Data.Event, DerbyDataEventType.OnUpdateJpMoney, _ => UpdateLotteryMoney());
        _certificate?.Show();
        _uiChatMessage?.Show();
    }

    protected override void OnPanelDisable()
    {
        _certificate?.Hide();
        _uiChatMessage?.Hide();
    }

    /// <summary>
    /// A missing place gives "0", which matches no win box, as horses count from 1.
    /// </summary>
    private static string Key(Dictionary<int, int> places, int place) => $"{places.GetValueOrDefault(place)}";

    // A place that the live ranking does not hold yet makes no key, and lights nothing.
    private static string Pair(Dictionary<int, int> places, int first, int second) =>
        places.TryGetValue(first, out int a) && places.TryGetValue(second, out int b) ? DerbyData.CombineKey(a, b) : "";

    /// <summary>How far the bar is paged, from 0 to 1, and how much one page moves it.</summary>
    public (float Value, float Size) BottomScroll => (_bottomScrollValue, BarSize);

    /// <summary>
    /// The share of the boxes in view, which is also one page: 25 bets give 10 / 25 = 0.4, and ten
    /// bets or fewer give 1.
    /// </summary>
    private float BarSize => _bets.Count <= BoxesShown ? 1 : (float)BoxesShown / _bets.Count;

    public void OnBottomBtnRightClick(Node _) => ScrollBottom(BarSize);

    public void OnBottomBtnLeftClick(Node _) => ScrollBottom(-BarSize);

    // A box per bet of the race: the win bets by horse, then the quinellas in key order.
    private void BuildBetBoxes()
    {
        _bets.Clear();
        var bets = Data.BetData.BetKey2PlayerBet;
        for (int horse = 1; horse <= DerbyDefine.MAX_HORSE_COUNT; horse++)
        {
            // The stake is tested first, so a horse without a bet leaves no copied box behind.
            if (bets.GetValueOrDefault($"{horse}") != 0 && NewBox(_firstWin) is { } box)
            {
                SetNumber(box, 1, horse);
                _bets[$"{horse}"] = box;
            }
        }

        for (int a = 1; a < DerbyDefine.MAX_HORSE_COUNT; a++)
        {
            // Starting b above a visits each pair once, with the lower number first.
            for (int b = a + 1; b <= DerbyDefine.MAX_HORSE_COUNT; b++)
            {
                string key = DerbyData.CombineKey(a, b);
                if (bets.GetValueOrDefault(key) != 0 && NewBox(_secondWin) is { } box)
                {
                    SetNumber(box, 1, a);
                    SetNumber(box, 2, b);
                    _bets[key] = box;
                }
            }
        }

        _bottomBarGrid?.Get<Arranger>()?.Reposition();
        // One divider fewer than boxes; with no bets this is -1 and none is copied.
        ShowBottomDivider(_bets.Count - 1);
        (_boxesAt, _dividersAt) = (_bottomBarGrid?.Position.X ?? 0, _bottomDividerGrid?.Position.X ?? 0);
        ListenClick(_btnRight, OnBottomBtnRightClick);
        ListenClick(_btnLeft, OnBottomBtnLeftClick);
        _btnRight?.SetActive(_bets.Count > BoxesShown);
        _btnLeft?.SetActive(false);
        _noBetNote?.SetActive(_bets.Count == 0);
    }

    /// <summary>
    /// Copies a template into the bar. Child 0 of a box is its light, off until Light turns it on;
    /// the children after it hold the horse numbers.
    /// </summary>
    private Node? NewBox(Node? template)
    {
        if (template == null || _bottomBarGrid == null)
            return null;

        var box = template.Copy(_bottomBarGrid);
        box.Name = template.Name;
        box.Scale = Vector3.One;
        box.SetActive(true);
        if (box.Children.Count > 0)
            box.Children[0].SetActive(false);
        return box;
    }

    private static void SetNumber(Node box, int child, int horse)
    {
        if (child < box.Children.Count && box.Children[child].Get<Sprite>() is { } sprite)
            sprite.SpriteName = $"ingamenumber_{horse}";
    }

    // A divider between each two boxes, copied from the first child; the original itself stays unseen.
    private void ShowBottomDivider(int _dividerSum)
    {
        if (_bottomDividerGrid is not { Children.Count: > 0 } grid)
            return;

        var divider = grid.Children[0];
        for (int i = 0; i < _dividerSum; i++)
            divider.Copy(grid).Scale = Vector3.One;
        // Made transparent and left active, so it remains among the grid's active children.
        if (divider.Get<Element>() is { } look)
            look.Alpha = 0;
        if (grid.Get<Arranger>() is { } arranger)
        {
            arranger.HideInactive = true;
            arranger.Reposition();
        }
    }

    /// <summary>
    /// Moves the bar by a page and hides the button at whichever end is reached. With 25 bets 15 do
    /// not fit, so clicks to the right go to 0.4, 0.8 and 1, which shift the bar by 6, 12 and 15
    /// boxes; the last step is cut short by the clamp.
    /// </summary>
    private void ScrollBottom(float by)
    {
        _bottomScrollValue = Math.Clamp(_bottomScrollValue + by, 0, 1);
        _btnLeft?.SetActive(_bottomScrollValue > 0);
        _btnRight?.SetActive(_bottomScrollValue < 1);

        // The boxes slide by whole boxes: the first one shown is at the scrolled share of those that do not fit.
        int hidden = Math.Max(0, _bets.Count - BoxesShown);
        float shift = MathF.Round(_bottomScrollValue * hidden) * (_bottomBarGrid?.Get<Grid>()?.CellSize.X ?? 0);
        _bottomBarGrid?.Position = _bottomBarGrid.Position with { X = _boxesAt - shift };
        // The dividers take the same shift as the boxes, which keeps them in line.
        _bottomDividerGrid?.Position = _bottomDividerGrid.Position with { X = _dividersAt - shift };
    }

    /// <summary>
    /// Puts out the boxes of the last call and lights those of the given keys; an empty key, or one
    /// without a bet, is passed over.
    /// </summary>
    private void Light(params string[] keys)
    {
        foreach (var box in _brightBets)
            box.Children[0].SetActive(false);
        _brightBets.Clear();
        foreach (var key in keys)
        {
            if (key.Length > 0 && _bets.TryGetValue(key, out var box))
            {
                box.Children[0].SetActive(true);
                _brightBets.Add(box);
            }
        }
    }

    private void UpdateLotteryMoney()
    {
        if (_jpMoney != null)
            _jpMoney.Node.GetOrAdd<TurnScrollValue>().PlayScrollValue(Data.BetData.jpMoney);
    }

    /// <summary>
    /// Fills the next unused banner and counts it; once all are used, further calls do nothing.
    /// </summary>
    private void ShowBanner(int horse, int rank)
    {
        if (ShowRankCount >= _finalRankBanner.Count)
            return;

        var banner = _finalRankBanner[ShowRankCount++];
        if (banner.Find("Number")?.Get<Sprite>() is { } number)
            number.SpriteName = $"ingamenumber_{horse}";
        var labels = banner.GetAllInChildren<Label>(includeInactive: true);
        // The god horse takes its name from the string table, the others from the design data, and
        // an unknown horse gets an empty name.
        if (labels.Count > 0)
            labels[0].Text = horse == DerbyDefine.GOD_HORSE_NUMBER ? DefString.GetString(3654) : Data.horseInfoData.horseNumber2horseDesignData.GetValueOrDefault(horse)?.namech ?? "";
        // Only ranks 1 and 2 have a text.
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
