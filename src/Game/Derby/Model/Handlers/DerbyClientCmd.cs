/*
 * Turns the derby's server messages into state that the scenes can read. Invoke parses the text
 * and picks a handler by cmd; the handler checks the code and writes through the small Set
 * methods, many of which raise an event as they store. The first reply fills the board, and odds
 * and bets then update it until a playable result sets isReady. From then on both are ignored,
 * until a first reply in the betting scene or a new result resets the flag.
 */
namespace OrvexStack;

/// <summary>
/// Every derby message of the server: the only writer of <see cref="DerbyData"/>. It decodes each reply, stores it
/// and raises the numbered events; it shows a box only for a closed derby, a late bet and a bet beyond the gold.
/// </summary>
public partial class DerbyClientCmd
{
    /// <summary>
    /// Not 0, so CheckTimesState accepts the stamps, and too large for an int clock to pass, so the
    /// state it derives stays at no race.
    /// </summary>
    private const int ClosedStamp = int.MaxValue;

    /// <summary>
    /// A cmd without a case changes nothing, though its text has been logged and parsed by then.
    /// </summary>
    public override void Invoke(int cmd, int code, string json)
    {
        Log.Debug("cmd:{0}, code:{1}, json:{2}", cmd, code, json);
        var payload = Json.ParseObject(json);
        switch ((DerbyRpcCmdDefine)cmd)
        {
            case DerbyRpcCmdDefine.ReplyFirstDerbyData:
                OnReplyFirstDerbyData(code, payload);
                break;
            case DerbyRpcCmdDefine.SendOdds:
                OnReplyOdds(code, payload);
                break;
            case DerbyRpcCmdDefine.ReplyBet:
                OnReplyBet(code, payload);
                break;
            case DerbyRpcCmdDefine.SendFinalResult:
                OnReplyFinalResult(code, payload);
                break;
            case DerbyRpcCmdDefine.ReplyHorseDataAndHistory:
                OnReplyHorseDataAndHistory(code, payload);
                break;
            case DerbyRpcCmdDefine.ReplyAwardRecord:
                OnReplyAward(code, json);
                break;
            case DerbyRpcCmdDefine.ReplyJp:
                OnReplyJpMoney(code, payload);
                break;
        }
    }

    /// <summary>
    /// Makes the data if there is none, so a reply that arrives after the derby scenes are left
    /// creates one, which OnFrame then removes.
    /// </summary>
    private static DerbyData Data => DerbyData.Current;

    private static bool InBettingScene => GameRuntime.LoadedSceneName == SceneNameDefine.MAIN_SCENE_DERBY_BET;

    private static void OnReplyFirstDerbyData(int code, JsonObject payload)
    {
        var data = Data;
        // Runs before the code is looked at: in the betting scene even a failed reply leaves an
        // empty board with dataReady false. Elsewhere the bets and the result of the race being
        // shown are kept.
        if (InBettingScene)
        {
            data.BetData.Clear();
            data.IngameData.isReady = false;
        }

        if (code != (int)DerbyRpcErrorDefine.Success)
            return;

        if (payload.Bool("is_normal"))
        {
            SetTimeStateData(data, payload.Object("status"));
            SetBetValueInfo(data, payload.Object("bet_value_info"));
            SetOdds(data, payload.Object("odds"));
            SetBets(data, payload.Object("bet_data"));
            // The same payload carries the pool under "jp", and code is known to be Success here,
            // so the handler's own check passes.
            OnReplyJpMoney(code, payload);
            // The fallback is there because RaceNumber throws on a missing number.
            SetRaceNumber(data, payload.Has("derby_id") ? payload["derby_id"] : JsonValue.Create("19800101"));
            SetHasTicketBetCount(data, payload.Int("has_ticket_bet_count", DerbyData.defaultTicketCount));
            // A time of 0 leaves the clock as it is.
            if (payload.Long("now") is var now and not 0)
                GameTime.instance.serverTime = (int)now;
            data.BetData.dataReady = true;
            return;
        }

        // In the betting scene Clear has just reset dataReady, so this return takes effect only
        // elsewhere: there it keeps the stamps already held and shows no box.
        if (data.BetData.dataReady)
            return;

        data.SetTimeStamp(new Dictionary<int, int>
        {
            [DerbyData.TimesStateBet] = ClosedStamp,
            [DerbyData.TimeStateCountdown] = ClosedStamp,
            [DerbyData.TimeStateIngameStart] = ClosedStamp,
            [DerbyData.TimeStateNextGame] = ClosedStamp,
        });
        data.BetData.dataReady = true;
        SceneGlobal.Instance.PopupWndMgr.MsgBox.Show(
            DefString.GetString(3660), [new PopupBtnData(DefString.Confirm, SceneDerbyBet.RequestSwitchToLobby)], null);
    }

    private static void OnReplyOdds(int code, JsonObject payload)
    {
        // SetOdds replaces the whole map, so odds that come after a playable result would
        // overwrite the ones sent with it.
        if (code == (int)DerbyRpcErrorDefine.Success && !Data.IngameData.isReady)
            SetOdds(Data, payload);
    }

    private static void OnReplyBet(int code, JsonObject payload)
    {
        var data = Data;
        switch ((DerbyRpcErrorDefine)code)
        {
            case DerbyRpcErrorDefine.NoEnoughMoney:
                // Ends the auto-bet, and raises its event only if a count was still left.
                data.BetData.AutoBetCount = 0;
                SceneGlobal.Instance.PopupWndMgr.MsgBox.ShowWithLogId(
                    3064,
                    DefString.GetString(3064),
                    [
                        new PopupBtnData(DefString.GetString(308), () =>
                        {
                            TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_SLOT1PLAY_SHOW_DEPOSIT_WHEN_NOT_ENOUGH_MONEY);
                            DepositManager.Instance.RequestDeposit();
                        }),
                        new PopupBtnData(DefString.Cancel, null),
                    ],
                    null);
                break;
            case DerbyRpcErrorDefine.NotBetStatus:
                SceneGlobal.Instance.PopupWndMgr.MsgBox.Show(DefString.GetString(3657));
                break;
            // Once a result is ready, a successful bet reply matches no case and the stored bets
            // stay.
            case DerbyRpcErrorDefine.Success when !data.IngameData.isReady:
                SetBets(data, payload);
                break;
        }
    }

    private static void OnReplyFinalResult(int code, JsonObject payload)
    {
        if (code != (int)DerbyRpcErrorDefine.Success)
            return;

        var data = Data;
        // These values are read before anything is stored, so an exception while reading them
        // leaves the previous result whole.
        var ticket = Numbers(payload.Member("ticket_num"));
        var ranking = Numbers(payload.Member("final_rank"));
        var mode = (DerbyRacingType)payload.Int("racing_mode");
        var jpType = (DerbyJpType)payload.Int("jp_type");
        // The jackpot wins over the star money: 0 and 500 give 500, 800 and 500 give 800.
        long prize = payload.Long("jp_money") is var jackpot and not 0 ? jackpot : payload.Long("star_money");
        data.IngameData.Clear();
        SetTicketNumber(data, ticket);
        // The ranking must be stored before the mode, whose setter puts horse 7 in front of it:
        // 3,1,5,2,6,4 becomes 7,3,1,5,2,6,4. The mode in turn must precede the story, which adds
        // horse 7's offsets only if the mode is already set.
        SetFinalRank(data, ranking);
        SetRacingMode(data, mode);
        (data.SettleData.jpType, data.SettleData.sp_money) = (jpType, prize);
        SetOdds(data, payload.Object("odds"));
        SetFinalWin(data, payload.Long("final_win"));
        SetRacingStory(data, Numbers(payload.Member("end_data")), [.. payload.List("process_data").Select(Numbers)]);

        // A race that cannot be played to its end is not started: the player stays on the board for the next one.
        var story = data.IngameData.racingData;
        // The ranking is checked as it was sent, six different horses from 1 to 6, while the story
        // is checked against the stored one, which may include horse 7.
        string problem = ranking.Count != DerbyDefine.MAX_HORSE_COUNT || ranking.Distinct().Count() != ranking.Count
            || ranking.Any(horse => horse is < 1 or > DerbyDefine.MAX_HORSE_COUNT)
            ? $"the ranking holds {ranking.Count} horses"
            : story.IsPlayable(data.IngameData.finalRankFromServer, out var gap) ? "" : gap;
        if (problem.Length > 0)
        {
            Log.Error("The race's result cannot be played ({0}).", problem);
            return;
        }

        SceneManager.Instance.CurScene?.Node.Send("PlaySound", "derby_final");
        // Set last, when ranking, odds and story are complete. After the return above it stays
        // false, so odds and bets are still accepted.
        data.IngameData.isReady = true;
    }

    private static void OnReplyHorseDataAndHistory(int code, JsonObject payload)
    {
        if (code != (int)DerbyRpcErrorDefine.Success)
            return;

        var data = Data;
        SetHorseData(data, payload.Object("horse_data"));
        SetHistoryData(data, payload.Object("history"));
        // Raised once, after both tables are filled, so that a listener finds horses and history
        // from the same reply.
        data.Raise(DerbyDataEventType.OnUpdateHorseInfoAndHistory);
    }

    private static void OnReplyAward(int code, string json)
    {
        if (code == (int)DerbyRpcErrorDefine.Success)
            BLUA.CallMethod("QOR/player/derby/PlayerDerby.lua", "PlayerDerby", "set_derby_award_record_data", json);
    }

    private static void OnReplyJpMoney(int code, JsonObject payload)
    {
        if (code != (int)DerbyRpcErrorDefine.Success)
            return;

        var bets = Data.BetData;
        long amount = payload.Long("jp");
        // An amount of 0 makes jpMoney read as the lobby's figure, which is why the log below
        // shows both values.
        SetJp(Data, amount);
        Log.Debug("{0}, {1}, {2}", payload.Has("jp"), amount, bets.jpMoney);
    }

    private static void SetTimeStateData(DerbyData data, JsonObject status)
    {
        var stamps = new Dictionary<int, int>();
        foreach (int state in (int[])[DerbyData.TimesStateBet, DerbyData.TimeStateCountdown, DerbyData.TimeStateIngameStart, DerbyData.TimeStateNextGame])
        {
            // A state that is not sent ends up as stamp 0, and CheckTimesState then leaves the
            // time state alone.
            if (status.Has($"{state}"))
                stamps[state] = status.Int($"{state}");
        }

        data.SetTimeStamp(stamps);
    }

    private static void SetBetValueInfo(DerbyData data, JsonObject info)
    {
        data.BetData.AccessBetValueList = Numbers(info.Member("bet_count"));
        data.BetData.betValue = info.Int("bet_value");
    }

    /// <summary>
    /// An empty object empties the odds, and CaculateBetWin then gives 0 for each bet.
    /// </summary>
    private static void SetOdds(DerbyData data, JsonObject odds) =>
        data.BetData.BetKey2Odds = odds.Members().ToDictionary(entry => entry.Key, entry => entry.Value.ToFloat());

    private static void SetBets(DerbyData data, JsonObject bets)
    {
        var map = bets.Members().ToDictionary(entry => entry.Key, entry => entry.Value.ToInt());
        // Unlike the odds, an empty map is ignored: the bets on the board are emptied by Clear,
        // not by a reply without bets.
        if (map.Count > 0)
            data.BetData.BetKey2PlayerBet = map;
    }

    private static void SetRaceNumber(DerbyData data, JsonNode? number)
    {
        data.horseInfoData.raceNumber = RaceNumber(number);
        data.Raise(DerbyDataEventType.OnUpdateRaceNumber);
    }

    private static void SetHasTicketBetCount(DerbyData data, int count)
    {
        // A plain property that raises nothing itself, hence the event on the next line.
        data.BetData.hasTicketBetCount = count;
        data.Raise(DerbyDataEventType.OnUpdateHasTicketCount);
    }

    private static void SetTicketNumber(DerbyData data, List<int> ticket) => data.BetData.ticketNum = ticket;

    private static void SetFinalRank(DerbyData data, List<int> ranking) => data.IngameData.finalRankFromServer = ranking;

    private static void SetRacingMode(DerbyData data, DerbyRacingType mode) => data.IngameData.racingType = mode;

    private static void SetJp(DerbyData data, long amount) => data.BetData.jpMoney = amount;

    private static void SetFinalWin(DerbyData data, long win) => data.SettleData.finalwin = win;

    private static void SetRacingStory(DerbyData data, List<int> endData, List<List<int>> processData)
    {
        var story = data.IngameData.racingData;
        // Needed before refilling, because SetDiffZData adds each checkpoint and a repeated number
        // would throw.
        story.InitDiffDatas();
        // The list counts from 0 and checkpoints from 1, where IsPlayable starts looking.
        for (int order = 0; order < processData.Count; order++)
            story.SetDiffZData(order + 1, ByHorse(processData[order]));

        story.SetFinalDiffZData(ByHorse(endData));
    }

    private static void SetHorseData(DerbyData data, JsonObject horses)
    {
        var table = data.horseInfoData.horseNumber2horseDesignData;
        // The table has no setter, so it is refilled in place, and horses missing from the reply
        // disappear.
        table.Clear();
        foreach (var (key, value) in horses)
        {
            table[int.Parse(key, System.Globalization.CultureInfo.InvariantCulture)] = new HorseDesignData
            {
                curve = value.Int("curve"),
                sprint = value.Int("sprint"),
                breakout = value.Int("breakout"),
                startrun = value.Int("start_run"),
                speed = value.Int("speed"),
                namech = value.Text("name_ch"),
            };
        }
    }

    private static void SetHistoryData(DerbyData data, JsonObject history)
    {
        var info = data.horseInfoData;
        info.raceNumber2FirstwinOdd.Clear();
        info.raceNumber2DoublewinOdd.Clear();
        info.raceNumber2RaceRecord.Clear();
        info.raceNumber2RacingMode.Clear();
        foreach (var (_, race) in history)
        {
            // All fields are parsed before the first table is written, so a race that fails to
            // parse enters none of the four.
            int number = RaceNumber(race.Required("derby_id"));
            int mode = race.Required("racing_mode").ToInt();
            // The invariant culture reads "2.5" alike on devices whose decimal sign is a comma.
            float win = float.Parse(race.Required("win_odds").ToText()!, System.Globalization.CultureInfo.InvariantCulture);
            float quinella = float.Parse(race.Required("quinella_odds").ToText()!, System.Globalization.CultureInfo.InvariantCulture);
            // Text here, not a list: "3,1,5" means that horse 3 came first, horse 1 second and
            // horse 5 third.
            var order = race.Required("final_rank").ToText()!.Split(',')
                .Select(piece => int.Parse(piece, System.Globalization.CultureInfo.InvariantCulture)).ToList();
            info.raceNumber2FirstwinOdd[number] = win;
            info.raceNumber2DoublewinOdd[number] = quinella;
            info.raceNumber2RaceRecord[number] = order;
            info.raceNumber2RacingMode[number] = mode;
        }
    }

    /// <summary>
    /// Throws a FormatException when the text is missing or is no integer.
    /// </summary>
    private static int RaceNumber(JsonNode? number) =>
        int.Parse(number.ToText() ?? "", System.Globalization.CultureInfo.InvariantCulture);

    private static List<int> Numbers(JsonNode? list) => [.. list.ToList().Select(item => item.ToInt())];

    /// <summary>
    /// The position gives the horse: 40,30 becomes horse 1 at 40 and horse 2 at 30. The map must be
    /// a new one for each call, since the story keeps it and may add horse 7 to it.
    /// </summary>
    private static Dictionary<int, int> ByHorse(List<int> offsets)
    {
        var map = new Dictionary<int, int>();
        for (int i = 0; i < offsets.Count; i++)
            map[i + 1] = offsets[i];
        return map;
    }
}
