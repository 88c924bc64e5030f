/*
 * Show gives the buttons their keys, settles the stake multiplier, draws the board and then starts
 * listening; Hide cancels timers, stops listening and plays the board out. Clicks on bets, and the
 * automatic bet, send a request and leave the bet labels alone, which change when DerbyData raises
 * its update events. The multiplier and the ranking flag are static, so they outlive a single
 * panel, while the button map is rebuilt on every showing. The sums behind the stake, the auto-bet
 * steps and the notice are static methods that depend only on their arguments and constants.
 */
namespace Game.Gui.Panel;

/// <summary>
/// The betting board: six win and fifteen quinella buttons with their odds and the player's bets, the stake chip,
/// the total, the auto-bet counter, the jackpot with its ticket draw, the notice, and the waiting overlay while the race
/// runs. It changes the server's state only through bet requests; every figure comes back from the server.
/// </summary>
public sealed partial class PanelDerbyBet : PanelBase
{
    /// <summary>
    /// A divisor, not a percentage: the default stake aims at no more than one fiftieth of the
    /// player's gold.
    /// </summary>
    public const int defaultBetValueRate = 50;
    /// <summary>
    /// Must stay in ascending order, because StepAutoBet takes the first larger or the last smaller
    /// entry. The 0 lets the player step down to no automatic bets.
    /// </summary>
    public static readonly int[] AutoBetCountDefine = [0, 20, 50, 100, 200, 99999999];

    private const string TweenKey = "DerbyUiTween";

    [Bind] private TweenPlayer? _playTween;
    [Bind] private List<BetObject> _firstWinBetObject = [];
    [Bind] private List<BetObject> _doubleWinBetObject = [];
    [Bind] private Node _changeBetValueRightBtn = null!;
    [Bind] private Node _changeBetValueLeftBtn = null!;
    [Bind] private Node _paymentBtn = null!;
    [Bind] private Node _backBtn = null!;
    [Bind] private Node _tipBtn = null!;
    [Bind] private Node? _msgBoardBtn;
    [Bind] private Node? _vipBtn;
    [Bind] private Node? _playerInfoBtn;
    [Bind] private Node _addAutoBetBtn = null!;
    [Bind] private Node _reduceAutoBetBtn = null!;
    [Bind] private Node? _jpGroupBtn;
    [Bind] private Node? _waitingGroup;
    [Bind] private Label _totalBetLabel = null!;
    [Bind] private Label _jpMoneyLabel = null!;
    [Bind] private Label _nickNameLabel = null!;
    [Bind] private Label _ownMoneyLabel = null!;
    [Bind] private Label _autoBetCountLabel = null!;
    [Bind] private Label? _vipLabel;
    [Bind] private Label? _waitingTimeLabel;
    [Bind] private Label _noticeLabel = null!;
    [Bind] private Sprite _betValueSprite = null!;
    [Bind] private Sprite? _waitingHorseSprite;
    [Bind] private Sprite? _bg;
    [Bind] private List<Sprite> _jpShow = [];
    [Bind] private List<Sprite> _jpNumber = [];
    [Bind] private UiMarquee? _scollText;
    [Bind] private UiLobbyCertificate? _certificate;
    [Bind] private UiChatMessage? _uiChatMessage;

    /// <summary>
    /// Filled by Show and walked by RefreshOdds and RefreshBets, so a button without an entry here
    /// is not updated.
    /// </summary>
    private readonly Dictionary<string, BetObject> _betKey2BetObjectDic = [];
    /// <summary>
    /// This flag guards the start of the draw and _isTicketShown ends it, so the numbers roll on
    /// while only this one is set.
    /// </summary>
    private bool _isJpScrolling;
    private bool _isTicketShown;
    /// <summary>
    /// Starts true to match an untinted back button, since the setter only recolours on a change.
    /// </summary>
    private bool _canLeave = true;

    /// <summary>
    /// The multiplier on the server's bet value, not an amount. 0 means not chosen yet and makes
    /// Show pick a default.
    /// </summary>
    public static int _betOnce { get; set; }

    private static bool _openedRank;

    public bool CanLeave
    {
        get => _canLeave;
        set
        {
            // OnPanelUpdate assigns this over and over, so equal values return before the search
            // through the child sprites.
            if (value == _canLeave)
                return;

            _canLeave = value;
            foreach (var sprite in _backBtn.GetAllInChildren<Sprite>(includeInactive: true))
                sprite.Color = value ? Color.White : Color.Grey;
        }
    }

    private static DerbyData Data => DerbyData.Current;

    private static DerbyBetData Bets => Data.BetData;

    private static PlayerRanking Rankings => PlayerData.Instance.PlayerRanking;

    /// <summary>The next showing chooses the stake again; called on entering the derby.</summary>
    public static void ResetDefaultBetValue() => _betOnce = 0;

    [StaticReset]
    internal static void ResetStatics() => (_betOnce, _openedRank) = (0, false);

    /// <summary>
    /// The order matters: the refreshes walk the button map, and the chip shows the multiplier, so
    /// both must be ready before RefreshAll.
    /// </summary>
    public void Show()
    {
        _betKey2BetObjectDic.Clear();
        // The keys are matched to the buttons by position, so the bound lists must follow this
        // order: horses 1 to 6, then the pairs. Index 6 is the pair 1 and 2, index 10 is 1 and 6,
        // and index 11 is 2 and 3.
        string[] keys =
        [
            .. Enumerable.Range(1, 6).Select(horse => $"{horse}"),
            .. from a in Enumerable.Range(1, 5) from b in Enumerable.Range(a + 1, 6 - a) select DerbyData.CombineKey(a, b),
        ];
        var buttons = _firstWinBetObject.Concat(_doubleWinBetObject).ToList();
        for (int i = 0; i < Math.Min(keys.Length, buttons.Count); i++)
        {
            var bet = buttons[i];
            bet.SetKey(keys[i]);
            bet.InitBtnClick(OnBtnBetClick);
            _betKey2BetObjectDic[bet.betKey] = bet;
        }

        PlayTween(true, null);
        // A multiplier chosen earlier survives hiding and showing the board; only 0 is replaced.
        if (_betOnce == 0)
            SetDefaultBetValue();

        RefreshAll();
        RegisterListeners();
        _scollText?.Show();
        _certificate?.Show();
        _uiChatMessage?.Show();
        // The timer lives in SceneGlobal, so the cooldown carries over when the board is reopened
        // soon after.
        if (Clock.Time > SceneGlobal.DepositCheckTimer + SceneGlobal.DepositCheckCD)
        {
            BillingManager.Instance.RequestInitDeposit();
            SceneGlobal.DepositCheckTimer = (float)Clock.Time;
        }

        if (PlayerData.Instance.Evaluation.CheckShow())
        {
            TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_MJLOBBY_SHOW_EVALUATION);
            if (SceneManager.Instance.CurScene is { } scene && scene.GetSubScene(SceneNameDefine.SUB_SCENE_EVALUATION) != null)
                scene.CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_EVALUATION, waitPrevious: true);
        }

        // Comes after the evaluation check, so an evaluation scene is queued ahead of the ranking.
        if (!_openedRank)
            OpenRankingPopup();
    }

    public void Hide()
    {
        // Timers and listeners go before the closing tween starts, so no automatic bet or refresh
        // fires while the board plays out.
        CancelCalls();
        StopListening();
        _scollText?.Hide();
        _certificate?.Hide();
        PlayTween(false, null);
    }

    /// <summary>The largest allowed multiplier that a fiftieth of the gold pays for, else the smallest.</summary>
    public static int DefaultMultiplier(long gold, int betValue, IReadOnlyList<int> allowed, int current)
    {
        if (betValue == 0 || allowed.Count == 0)
            return current;

        int affordable = (int)(gold / defaultBetValueRate / betValue);
        // Sorted into a new list because the search needs ascending order, while StepMultiplier
        // relies on the order as received.
        var sorted = allowed.Order().ToList();
        return sorted.LastOrDefault(multiple => multiple <= affordable, sorted[0]);
    }

    /// <summary>The next or the previous multiplier in the server's order; none at either end or when it is not listed.</summary>
    public static int StepMultiplier(int current, IReadOnlyList<int> allowed, bool up)
    {
        int at = allowed.ToList().IndexOf(current);
        if (at < 0)
            return current;

        int next = at + (up ? 1 : -1);
        return next >= 0 && next < allowed.Count ? allowed[next] : current;
    }

    /// <summary>The next step up or down of <see cref="AutoBetCountDefine"/>, or the count as it is.</summary>
    public static int StepAutoBet(int count, bool up) => up
        ? AutoBetCountDefine.FirstOrDefault(step => step > count, count)
        : AutoBetCountDefine.LastOrDefault(step => step < count, count);

    /// <summary>The notice under the stake: no ticket to win, what is missing for one, or the ticket held.</summary>
    public static string Notice(int betValue, int hasTicketBetCount, long totalBet)
    {
        // This count is a marker for having no ticket to win, so it is tested before it could
        // enter the sum below.
        if (hasTicketBetCount == DerbyData.defaultTicketCount)
            return DefString.GetString(1422);

        // With a bet value of 100 and 5 units needed, a total of 300 leaves 200 missing; at 500
        // nothing is missing and the ticket text appears.
        long missing = (long)(betValue * hasTicketBetCount) - totalBet;
        return missing > 0 ? DefString.Format(3658, missing) : DefString.GetString(3659);
    }

    protected override void OnPanelDisable()
    {
        CancelCalls();
        _scollText?.Hide();
        _certificate?.Hide();
        _uiChatMessage?.Hide();
    }

    /// <summary>
    /// Polled rather than driven by an event, so the back button follows the scene's answer by
    /// itself.
    /// </summary>
    protected override void OnPanelUpdate() => CanLeave = SceneDerbyBet.CheckCanBackToLobby();

    protected override void OnPanelDestroy() => _playTween?.Abandon();

    // The rankings of the derby are offered once in a run of the app, on the board's first showing.
    private static void OpenRankingPopup()
    {
        // The handler is static and removes itself on the reply, so it does not depend on this
        // panel staying open. It is attached before the request goes out, and the check prevents a
        // second copy while a reply is pending.
        if (!Rankings.Event.HasListener(RankingEventType.GET_POPUP_DATA_REPLY, OnRankingPopupData))
            Rankings.Event.AddListener(RankingEventType.GET_POPUP_DATA_REPLY, OnRankingPopupData);
        PanelRanking.SetForOpenPopupInDerbyBet();
        PanelRanking.RequestRankingPopupData();
        // Set on asking rather than on the reply, so showing the board again in between sends no
        // second request.
        _openedRank = true;
    }

    private static void OnRankingPopupData(RankingEvent _)
    {
        // Comes first so that the ranking lock is released even when the scene has no ranking to
        // open.
        LockManager.Instance.UnlockAll(LockKey.RANKING_RPC);
        Rankings.Event.RemoveListener(RankingEventType.GET_POPUP_DATA_REPLY, OnRankingPopupData);
        // With the scripts the popup is open already and has fetched this itself: it is not opened a second time.
        if (SceneManager.Instance.CurScene is { } scene && scene.GetSubScene(SceneNameDefine.SUB_SCENE_RANKING) != null)
        {
            if (scene.CurSubScene?.SceneName != SceneNameDefine.SUB_SCENE_RANKING)
                scene.CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_RANKING, waitPrevious: true);
        }
        else
            Log.Warn("scene({0}) doesn't have subscene({1})", SceneManager.Instance.CurScene?.SceneName, SceneNameDefine.SUB_SCENE_RANKING);
    }

    private void SetDefaultBetValue() =>
        _betOnce = DefaultMultiplier((long)Math.Round(PlayerData.Instance.Info.Gold, MidpointRounding.ToEven), Bets.betValue, Bets.AccessBetValueList, _betOnce);

    /// <summary>
    /// StopListening in Hide is the counterpart. Each event redraws only what depends on it, and
    /// the player-bet event goes through RefreshBets because it can also start the ticket draw.
    /// </summary>
    private void RegisterListeners()
    {
        Listen(Data.Event, DerbyDataEventType.OnUpdatePlayerBet, _ => RefreshBets());
        Listen(Data.Event, DerbyDataEventType.OnUpdateOdd, _ => RefreshOdds());
        Listen(Data.Event, DerbyDataEventType.OnUpdateJpMoney, _ => RefreshJackpot());
        Listen(Data.Event, DerbyDataEventType.OnUpdateAutoBetCount, _ => RefreshAutoBet());
        Listen(Data.Event, DerbyDataEventType.OnStateChange, _ => RefreshTimeState());
        Listen(Data.Event, DerbyDataEventType.OnUpdateHasTicketCount, _ => RefreshNotice());
        Listen(PlayerData.Instance.Info.Event, InfoEventType.RefreshGold, _ => RefreshGold());
        Listen(PlayerData.Instance.Info.Event, InfoEventType.RefreshVip, _ => RefreshVip());
        // Both arrows share one handler, which tells them apart by the node's name.
        ListenClick(_changeBetValueRightBtn, OnBtnChangeBetValueClick);
        ListenClick(_changeBetValueLeftBtn, OnBtnChangeBetValueClick);
        ListenClick(_backBtn, _ => OnBtnBackClick());
        ListenClick(_paymentBtn, _ => OnBtnPaymentClick());
        ListenClick(_tipBtn, _ => OpenSubScene("ranking"));
        ListenClick(_msgBoardBtn, _ => OpenSubScene("messageBoard"));
        ListenClick(_playerInfoBtn, _ => OpenSubScene("playerinfo"));
        ListenClick(_vipBtn, _ => OpenSubScene("viplist"));
        ListenClick(_addAutoBetBtn, _ => StepAutoBet(up: true));
        ListenClick(_reduceAutoBetBtn, _ => StepAutoBet(up: false));
        ListenClick(_jpGroupBtn, _ => OnBtnJpClick());
    }

    private void PlayTween(bool isForward, Action? done)
    {
        // Without a tween player the board switches at once, and the callback still runs.
        if (_playTween == null)
        {
            Node.SetActive(isForward);
            done?.Invoke();
            return;
        }

        if (isForward)
            Node.SetActive(true);

        // Opening activates the node before the tween so that it can be seen; closing deactivates
        // it only when the tween is done, or the movement would be cut off.
        _playTween.PlayLocked(TweenKey, isForward, () =>
        {
            if (!isForward)
                Node.SetActive(false);
            done?.Invoke();
        });
    }

    private void OnBtnBetClick(string key)
    {
        // Outside the betting window the click only brings up a message, and nothing is sent.
        if (Data.TimeState != DerbyData.TimesStateBet)
        {
            SceneGlobal.Instance.PopupWndMgr.MsgBox.Show(DefString.GetString(3657));
            return;
        }

        // The amount is the full stake, not the multiplier: bet value 100 with multiplier 5 on
        // horse 3 sends {"bet":{"3":500}}.
        var request = new JsonObject { ["bet"] = new JsonObject { [key] = Bets.betValue * _betOnce } };
        RpcSender.DerbyServerCmd((int)DerbyRpcCmdDefine.RequestBet, request.ToJsonString());
        PlaySceneSound("derby_addBet");
    }

    private void OnBtnChangeBetValueClick(Node button)
    {
        // The direction comes from the button's node name: one containing "add", in any case,
        // steps up and any other steps down. Renaming the node in the layout can therefore reverse
        // it.
        _betOnce = StepMultiplier(_betOnce, Bets.AccessBetValueList, button.Name.ToLowerInvariant().Contains("add"));
        RefreshChip();
        PlaySceneSound("derby_normalButton");
    }

    private void StepAutoBet(bool up)
    {
        PlaySceneSound("derby_normalButton");
        // The label is not written here; RefreshAutoBet runs on the OnUpdateAutoBetCount event.
        Bets.AutoBetCount = StepAutoBet(Bets.AutoBetCount, up);
    }

    /// <summary>
    /// Scheduled by RefreshTimeState half a second after it sees the betting state. One run uses up
    /// one count and repeats the last bets in a single request, with their own amounts rather than
    /// the present chip.
    /// </summary>
    private void DoAutoBet()
    {
        if (Bets.AutoBetCount <= 0)
            return;

        Bets.AutoBetCount--;
        var repeated = new JsonObject();
        foreach (var (key, amount) in Bets.betKey2LastPlayerBet)
            repeated[key] = amount;
        RpcSender.DerbyServerCmd((int)DerbyRpcCmdDefine.RequestBet, new JsonObject { ["bet"] = repeated }.ToJsonString());
    }

    private void OnBtnBackClick()
    {
        if (!CanLeave)
            return;

        // With nothing staked the player leaves at once; otherwise the same Leave runs only after
        // confirming, and cancelling does nothing.
        if (Bets.CaculateTotalBet() == 0)
        {
            Leave();
            return;
        }

        SceneGlobal.Instance.PopupWndMgr.MsgBox.Show(
            DefString.GetString(3656), [new PopupBtnData(DefString.Confirm, Leave), new PopupBtnData(DefString.Cancel, null)], null);

        static void Leave() => BLUA.CallMethod("QOR/player/scene/PlayerScene.lua", "PlayerScene", "leave_game", "");
    }

    private static void OnBtnPaymentClick()
    {
        PlaySceneSound("derby_normalButton");
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        // When this call reports a switch to the prelogin, no deposit is requested.
        if (!LoginManager.Instance.HasNewABHolderAndSwitchToPrelogin())
            DepositManager.Instance.RequestDeposit();
    }

    private static void OpenSubScene(string name)
    {
        PlaySceneSound("derby_normalButton");
        // A sub-scene that the current scene lacks is passed over silently, with only the button
        // sound played.
        if (SceneManager.Instance.CurScene is { } scene && scene.GetSubScene(name) != null)
            scene.CheckQueueAndSwitchSubScene(name, false);
    }

    private static void OnBtnJpClick()
    {
        var query = new QueryData();
        query.SetContent($"{DefString.GetString(3639)}\n\n{DefString.GetString(3640)}", TextAlign.Left);
        query.SetBtn([new PopupBtnData(DefString.Close, null)]);
        SceneGlobal.Instance.PopupWndMgr.MsgBox.ShowWithScrollBar(query);
    }

    /// <summary>
    /// The sound is sent as a message to the current scene's node, so without a scene nothing
    /// plays.
    /// </summary>
    private static void PlaySceneSound(string name) => SceneManager.Instance.CurScene?.Node.Send("PlaySound", name);
}
