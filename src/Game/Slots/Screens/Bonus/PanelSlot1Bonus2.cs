/*
 * Runs a door-opening bonus game whose outcome is fixed beforehand by Bet and Bonus. Steps travel
 * as events through RpcEventDispatcher: Prepare shows the directions, NewRound clears the last
 * game, StartRound and RoundResult alternate until FinalRound turns are played, and Reveal leads
 * to TotalResult. A click or the countdown ends a turn through Open, which asks Judge for the
 * prize. Judge works from the turn number and the tallies of shown prizes, so Bet and Bonus must
 * be set before the panel is activated and stay unchanged during a game.
 */
namespace Game.Gui.Panel;

/// <summary>
/// The Lucky Doors: the player opens doors, one a turn, until three show the same prize. The house has decided the
/// prize; each opened door's prize is chosen so that the house's is completed exactly on the last door, and no other.
/// </summary>
public sealed class PanelSlot1Bonus2 : PanelBase
{
    private const float NextSeconds = 1;
    private const float RevealSeconds = 5;

    [Bind] private UiSlotBonusPoke _uiSlotBonusPoke = null!;
    [Bind] private UiSlotBonusDirections _uiSlotBonusDirections = null!;
    [Bind] private UiSlotBonusSettlement _uiSlotBonusSettlement = null!;
    [Bind] private TurnTween _runnerTweenRotation = null!;

    /// <summary>
    /// Zero means not drawn yet; NewRound puts it back to zero so that the next read of FinalRound
    /// draws a new length.
    /// </summary>
    private int _finalRound;

    public int Bet { get; set; } = 500;

    public int Bonus { get; set; } = 50000;

    /// <summary>
    /// The number the countdown starts from. Zero is shown for a second too, so 3 shows 3, 2, 1, 0
    /// and the system picks a door after 4 seconds.
    /// </summary>
    public int Timer { get; set; } = 3;

    public int MaxSelect { get; set; } = 15;

    public int EachMagnificationCount { get; set; } = 3;

    public int JudgeMaxRandomCount => 2;

    public int CurrentRound { get; set; }

    /// <summary>
    /// Set when a door opens and cleared by StartRound, so clicks and time-outs in the pause
    /// between turns are ignored.
    /// </summary>
    public bool IsRoundDone { get; set; }

    /// <summary>
    /// Key of the current turn in Record, counted from 0 while CurrentRound counts from 1: turn 1
    /// is kept under key 0.
    /// </summary>
    public int RoundCount { get; set; }

    /// <summary>
    /// Keyed by prize: how many opened doors have shown it.
    /// </summary>
    public Dictionary<int, int> ShowMagnificationCount { get => field ??= []; }

    /// <summary>
    /// Keyed by door: the prize it opened on. Having a key here is what makes a door count as open.
    /// </summary>
    public Dictionary<int, int> MagnificationOfShow { get => field ??= []; }

    public Dictionary<int, string> Record { get => field ??= []; }

    public EventDispatcher<Slot1Bonus2Event> RpcEventDispatcher { get => field ??= new(); }

    /// <summary>
    /// Whole-number division, so 50000 / 500 gives 100; a zero bet gives 0 instead of throwing.
    /// </summary>
    public int Magnification => Bet == 0 ? 0 : Bonus / Bet;

    /// <summary>How many doors this game opens; drawn on its first turn.</summary>
    public int FinalRound
    {
        get
        {
            if (_finalRound <= 0)
                _finalRound = GetFinalRound();

            return _finalRound;
        }
    }

    /// <summary>
    /// The prizes not yet shown, spread over the doors still closed, in door order; when the doors run out, the rest get
    /// none.
    /// </summary>
    public Dictionary<int, int> MagnificationOfHide
    {
        get
        {
            var closed = new Queue<int>(GetChoicesOfHideMagnification());
            var hidden = new Dictionary<int, int>();
            foreach (var prize in UiSlotBonusPoke.Prizes)
            {
                // A prize shown once has 3 - 1 = 2 copies left, which take the next two closed
                // doors.
                for (var left = EachMagnificationCount - GetShowMagnificationCount(prize); left > 0 && closed.Count > 0; left--)
                    hidden[closed.Dequeue()] = prize;
            }

            return hidden;
        }
    }

    /// <summary>
    /// The arms are tested from the top, so the last one is left with 10 to 24. Eleven turns is the
    /// most the five prizes can fill: four others twice each and the house's three times, 4 x 2 +
    /// 3.
    /// </summary>
    public static int GetFinalRound() => Draw100() switch
    {
        > 94 => 5,
        > 84 => 6,
        > 74 => 7,
        > 54 => 8,
        > 24 => 9,
        < 10 => 11,
        _ => 10,
    };

    /// <summary>
    /// Looking up a prize not seen before stores a 0 for it, so this must not be called while
    /// ShowMagnificationCount is being enumerated.
    /// </summary>
    public int GetShowMagnificationCount(int magnification) =>
        ShowMagnificationCount.TryGetValue(magnification, out var count) ? count : ShowMagnificationCount[magnification] = 0;

    public List<int> GetChoicesOfHideMagnification() =>
        [.. Enumerable.Range(0, MaxSelect).Where(choice => !MagnificationOfShow.ContainsKey(choice))];

    public bool IsFinalRound() => CurrentRound >= FinalRound;

    /// <summary>
    /// The house's prize may be shown 3 times, but another is full at 2, since a third would
    /// complete the wrong set.
    /// </summary>
    public bool IsMagnificationMaxShowCount(int magnification)
    {
        var shown = GetShowMagnificationCount(magnification);
        Log.Debug("{0} currentShowCount:{1}", magnification, shown);
        if (shown >= EachMagnificationCount)
            return true;

        return magnification != Magnification && shown == EachMagnificationCount - 1;
    }

    /// <summary>
    /// Tells whether one more of this prize would complete a set that must not be completed now:
    /// another prize's on any turn, or the house's before the last turn.
    /// </summary>
    public bool NeedJudgeAgain(int magnification)
    {
        var missing = EachMagnificationCount - GetShowMagnificationCount(magnification);
        return magnification != Magnification ? missing == 1 : missing == 1 && CurrentRound < FinalRound;
    }

    /// <summary>
    /// Takes the highest prize whose threshold the number reaches, falling to the next lower one
    /// when that is full: 80 gives 3000, or 1500 once 3000 is used up. Zero means that no prize at
    /// or below the number's step was free.
    /// </summary>
    public int GetMagnificationResult(int random)
    {
        Log.Debug("random:{0}", random);
        (int Least, int Prize)[] steps = [(75, 3000), (45, 1500), (30, 800), (15, 300), (0, 100)];
        foreach (var (least, prize) in steps)
        {
            if (random >= least && !IsMagnificationMaxShowCount(prize))
                return prize;
        }

        return 0;
    }

    /// <summary>The prize of the door being opened.</summary>
    public int Judge()
    {
        var n = EachMagnificationCount;
        var missingTarget = n - GetShowMagnificationCount(Magnification);
        // The turns after this one can no longer hold all the missing copies. With 5 turns and
        // none shown, turn 3 leaves 2 turns for 3 copies, so turns 3, 4 and 5 all give the house's
        // prize.
        if (FinalRound - CurrentRound < missingTarget)
        {
            Log.Debug("Round count less than target Magnification round Count:{0}, so return target magnification:{1} forcibly.",
                missingTarget, Magnification);
            return Magnification;
        }

        if (MaxSelect - MagnificationOfShow.Count < n)
        {
            Log.Debug("remainderCount:{0} less than each count:{1},so get data from data of MagnificationOfHide",
                MaxSelect - MagnificationOfShow.Count, n);
            var left = MagnificationOfHide;
            // The values repeat a prize for each copy left, so a prize with two hidden copies has
            // two entries to be picked from.
            return left.Count == 0 ? 0 : Chance.Pick([.. left.Values]);
        }

        var m = 0;
        for (var tries = 1; tries <= JudgeMaxRandomCount; tries++)
        {
            m = GetMagnificationResult(Draw100());
            if (m != 0 && !NeedJudgeAgain(m))
                return m;

            Log.Debug(m != 0 ? "Magnification Result:{0} is not allowed, so random again.[RandomCount:{1}]"
                : "Magnification Result:{0} get 0, so random again.[RandomCount:{1}]", m, tries);
        }

        Log.Debug("Probability Ranom done, but not get allowed Magnification:{0}, so random get from magnification of hide.", m);
        var hidden = MagnificationOfHide;
        if (hidden.Count == 0)
        {
            Log.Warn("No Magnification Of Hide can choose!");
            return 0;
        }

        // Without this filter the fallback could complete a set too early, as the hidden prizes
        // include the last copies that the draws above refuse.
        if (CurrentRound < FinalRound)
        {
            Log.Debug("Not final round, so exclude target Magnification:{0} and Magnification that reach max", Magnification);
            hidden = hidden.Where(door => door.Value != Magnification && !IsMagnificationMaxShowCount(door.Value))
                .ToDictionary();
        }

        Log.Debug("magnificationOfHide.count:{0}", hidden.Count);
        return hidden.Count == 0 ? 0 : Chance.Pick([.. hidden.Values]);
    }

    protected override void OnPanelEnable()
    {
        var steps = RpcEventDispatcher;
        Listen(steps, Slot1Bonus2EventType.Prepare, Prepare);
        Listen(steps, Slot1Bonus2EventType.NewRound, NewRound);
        Listen(steps, Slot1Bonus2EventType.StartRound, StartRound);
        Listen(steps, Slot1Bonus2EventType.RoundResult, RoundResult);
        Listen(steps, Slot1Bonus2EventType.TotalResult, TotalResult);
    }

    // A game starts whenever the sub-scene shows the panel; the panel is also enabled once while it loads, when none
    // is due.
    protected override void OnSetActive(bool active)
    {
        if (!active)
            return;

        // The cards are reset before Prepare is raised, because resetting the directions blanks
        // the title and text that its handler fills in.
        _uiSlotBonusPoke.Prepare();
        _uiSlotBonusDirections.Reset();
        _uiSlotBonusSettlement.Reset();
        _uiSlotBonusPoke.ChoiceCb = OnClickChoice;
        Raise(Slot1Bonus2EventType.Prepare, DefString.GetString(TextId.Slot1PokeDirections));
    }

    protected override void OnPanelDisable() => _uiSlotBonusPoke.ChoiceCb = null;

    /// <summary>
    /// NewRound is raised only once the directions card is disabled, after any slide out.
    /// </summary>
    public void OnClickStart() => SlotBonusRound.Begin(_uiSlotBonusDirections, () => Raise(Slot1Bonus2EventType.NewRound));

    public void OnClickChoice(int choice)
    {
        if (IsRoundDone || MagnificationOfShow.ContainsKey(choice))
            return;

        Open(choice, fromSystem: false);
    }

    public void TimerDone()
    {
        if (IsRoundDone)
            return;

        var closed = GetChoicesOfHideMagnification();
        if (closed.Count > 0)
            Open(Chance.Pick(closed), fromSystem: true);
    }

    private static int Draw100() => (int)Math.Round(Chance.Value * 100, MidpointRounding.ToEven);

    private void Open(int choice, bool fromSystem)
    {
        // The turn is closed first, so a second click or the timer cannot open another door. Judge
        // then runs before this door is stored, so its counts cover earlier turns only.
        IsRoundDone = true;
        var prize = Judge();
        MagnificationOfShow[choice] = prize;
        Raise(Slot1Bonus2EventType.RoundResult, CurrentRound, prize, choice, fromSystem);
    }

    private void Prepare(Slot1Bonus2Event e)
    {
        SlotBonusRound.Introduce(_uiSlotBonusDirections, "pokeandwininfo", e.paramsList[0] as string ?? "", OnClickStart);
    }

    private void NewRound(Slot1Bonus2Event e)
    {
        Log.Debug("NewRound");
        RoundCount = 0;
        ShowMagnificationCount.Clear();
        MagnificationOfShow.Clear();
        Record.Clear();
        _finalRound = 0;
        CurrentRound = 0;
        _uiSlotBonusPoke.HideLightstep(true);
        _uiSlotBonusPoke.HideEffMoney(true);
        _uiSlotBonusPoke.ShowEffDoor(false, true);
        // Must come last: it raises CurrentRound from 0 to 1 and reads FinalRound, which draws the
        // new length.
        NextRound();
    }

    private void NextRound()
    {
        CurrentRound++;
        if (CurrentRound <= FinalRound)
        {
            StartRoutine(SlotBonusRound.Later(NextSeconds, () => Raise(Slot1Bonus2EventType.StartRound, CurrentRound)));
            return;
        }

        // Reached when CurrentRound is one past FinalRound. The handler is added before the tween
        // restarts and runs once, so a later game does not reveal twice.
        _runnerTweenRotation.Finished.AddOnce(Reveal);
        _runnerTweenRotation.Restart();
    }

    private void StartRound(Slot1Bonus2Event e)
    {
        var turn = Convert.ToInt32(e.paramsList[0], CultureInfo.InvariantCulture);
        Log.Debug("StartRound[currentRound:{0}]", turn);
        IsRoundDone = false;
        StartRoutine(TimeCounter(Timer, TimerDone));
        // A placeholder under the key that RoundResult overwrites with the real outcome.
        Record[RoundCount] = $"Record=> [Round:{turn}, Result:0, Choice:0, IsPlayerChoiceFromSystem:False]";
    }

    private void RoundResult(Slot1Bonus2Event e)
    {
        var (turn, prize, choice) = (Int(e, 0), Int(e, 1), Int(e, 2));
        var fromSystem = (bool)e.paramsList[3]!;
        Log.Debug("RoundResult[currentRound:{0},result:{1},choice:{2},isPlayerChoiceFromSystem:{3}]", turn, prize, choice, fromSystem);
        // Stops the countdown when a click beat it. This has to precede NextRound, whose pause is
        // itself a routine and would be stopped too.
        StopRoutines();
        _uiSlotBonusPoke.HideTimer();
        _uiSlotBonusPoke.ShowMagnificationByChoice(choice, prize);
        _uiSlotBonusPoke.ShowEffDoorByChoice(choice, true, true);
        // Counted before NextRound, so that the next Judge sees this door's prize.
        ShowMagnificationCount[prize] = GetShowMagnificationCount(prize) + 1;
        Record[RoundCount] = $"Record=> [Round:{turn}, Result:{prize}, Choice:{choice}, IsPlayerChoiceFromSystem:{fromSystem}]";
        RoundCount++;
        NextRound();
    }

    // Every door still closed opens on its prize, and the doors of the prize won light up.
    private void Reveal()
    {
        foreach (var (door, prize) in MagnificationOfHide)
        {
            _uiSlotBonusPoke.ShowMagnificationByChoice(door, prize);
            _uiSlotBonusPoke.ShowEffDoorByChoice(door, true, true);
        }

        foreach (var (door, prize) in MagnificationOfShow)
        {
            if (prize != Magnification)
                continue;

            _uiSlotBonusPoke.ShowLightstepByChoice(door, true, true);
            _uiSlotBonusPoke.ShowEffMoneyByChoice(door, true, true);
        }

        StartRoutine(SlotBonusRound.Later(RevealSeconds, () => Raise(Slot1Bonus2EventType.TotalResult, true)));
    }

    private void TotalResult(Slot1Bonus2Event e)
    {
        Log.Debug("TotalResult");
        _uiSlotBonusPoke.Reset();
        var line = DefString.GetString(TextId.Slot1PokeWinLine);
        SlotBonusRound.Settle(_uiSlotBonusSettlement, line, Bet, Magnification, Bonus);
        SlotBonusRound.LogRecord("\n流水號, Record=> [翻牌回合, 翻開倍率, 翻開位置, 是否系統翻開]", Record);
    }

    private IEnumerator TimeCounter(int timer, Action done) => SlotBonusRound.Countdown(timer, _uiSlotBonusPoke.ShowTimer, done);

    private void Raise(int step, params object?[] arguments) => RpcEventDispatcher.Dispatch(step, new Slot1Bonus2Event(arguments));

    /// <summary>
    /// Arguments travel as boxed objects; Convert turns a null one into 0.
    /// </summary>
    private static int Int(Slot1Bonus2Event e, int index) => Convert.ToInt32(e.paramsList[index], CultureInfo.InvariantCulture);
}
