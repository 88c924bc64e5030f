/*
 * Plays out a hand game whose prize is fixed beforehand, as a chain of steps that the panel raises
 * on its own dispatcher and handles itself. Showing the panel raises Prepare, OnClickStart leads
 * to NewRound, and each level then runs through Announce, StartRound, a click or a timeout,
 * Decide, RoundResult and NextRound, until TotalResult settles. CurrentRound, RoundCount and
 * IsRoundDone carry the state between steps. Bet and Bonus must be set before the panel is shown,
 * because the win lines loaded then depend on their quotient, as does the level to lose at.
 */
namespace Game.Gui.Panel;

/// <summary>
/// The Hand Game: scissors, rock and paper against the fan dancer, level after level. The house has decided the prize;
/// the dancer's hands are chosen so that the levels cleared match its multiple, and the settlement shows the house's
/// amount whatever happens.
/// </summary>
public sealed class PanelSlot1Bonus1 : PanelBase
{
    private const float ResultSeconds = 2;
    private const float AnnounceSeconds = 2;
    private const int Scissors = 1;
    private const int Rock = 2;
    private const int Paper = 3;
    private const int PlayerWins = 1;
    private const int PlayerLoses = 2;
    private const int Draw = 3;
    private const int DrawChance = 3;

    /// <summary>
    /// Maps the prize's multiple of the bet to the level that the player must lose: 125 means that
    /// level 1 is won and level 2 lost. The 6 for 2000 lies past the default MaxLevel of 5, so that
    /// player clears all five levels.
    /// </summary>
    private static readonly Dictionary<int, int> FinalRounds =
        new() { [50] = 1, [125] = 2, [250] = 3, [500] = 4, [1000] = 5, [2000] = 6 };

    [Bind] private UiSlotBonusMora _uiSlotBonusMora = null!;
    [Bind] private UiSlotBonusDirections _uiSlotBonusDirections = null!;
    [Bind] private UiSlotBonusSettlement _uiSlotBonusSettlement = null!;
    [Bind] private UiSlotBonusLevel _uiSlotBonusLevel = null!;
    [Bind] private Sprite? _mm;
    [Bind] private Label _mmTalkLabel = null!;

    private Routine? _countdown;

    public int Bet { get; set; } = 500;

    public int Bonus { get; set; } = 25000;

    public int Timer { get; set; } = 5;

    public int MaxLevel { get; set; } = 5;

    public float ChangeChoosingTalkStartDelay { get; set; }

    public float ChangeChoosingTalkTimer { get; set; } = 1.5f;

    /// <summary>
    /// Counts levels from 1, with 0 before the first. A draw leaves it alone, while RoundCount
    /// moves on with every hand.
    /// </summary>
    public int CurrentRound { get; set; }

    /// <summary>
    /// Lets only one of a click and the timeout decide a hand; StartRound clears it for the next.
    /// </summary>
    public bool IsRoundDone { get; set; }

    public int RoundCount { get; set; }

    public EventDispatcher<Slot1Bonus1Event> RpcEventDispatcher { get => field ??= new(); }

    public Dictionary<int, string?> PlayerWinTalkText { get => field ??= []; }

    public Dictionary<int, string?> PlayerLoseTalkText { get => field ??= []; }

    public Dictionary<int, string?> PlayerChoosingTalkText { get => field ??= []; }

    public Dictionary<int, string> Record { get => field ??= []; }

    public int Magnification => Bet == 0 ? 0 : Bonus / Bet;

    /// <summary>
    /// With the defaults, 25000 / 500 = 50 gives level 1. An unlisted multiple gives 0, which no
    /// level in play equals, so the player then wins every hand that is not a draw, up to MaxLevel.
    /// </summary>
    public int FinalRound => Bet == 0 ? 0 : FinalRounds.GetValueOrDefault(Magnification);

    /// <summary>The opponent's hand: a draw now and then; below the final level the player wins, at it loses.</summary>
    public static int AiChoice(int player, int currentRound, int finalRound)
    {
        // The rounding moves the limit: 0.34 becomes 3 and draws, 0.36 becomes 4 and does not. The
        // draw is tried before the level is looked at, so the final level can be drawn and
        // replayed too.
        var r = (int)Math.Round(Chance.Value * 10, MidpointRounding.ToEven);
        if (r <= DrawChance)
            return player;

        if (player is < Scissors or > Paper)
            return 0;

        // Indexed by the player's hand less one. Against Rock, the final level answers Paper,
        // which beats it, and any other level Scissors, which loses to it.
        int[] beats = currentRound == finalRound ? [Rock, Paper, Scissors] : [Paper, Scissors, Rock];
        return beats[player - 1];
    }

    /// <summary>1 the player wins, 2 loses, 3 a draw, 0 a hand that is no hand.</summary>
    public static int Judge(int player, int ai)
    {
        if (player == ai)
            return Draw;

        if (player is < Scissors or > Paper)
            return 0;

        var beaten = player switch { Scissors => Paper, Rock => Scissors, _ => Rock };
        return ai == beaten ? PlayerWins : PlayerLoses;
    }

    protected override void OnPanelEnable()
    {
        var steps = RpcEventDispatcher;
        Listen(steps, Slot1Bonus1EventType.Prepare, Prepare);
        Listen(steps, Slot1Bonus1EventType.NewRound, NewRound);
        Listen(steps, Slot1Bonus1EventType.StartRound, StartRound);
        Listen(steps, Slot1Bonus1EventType.RoundResult, RoundResult);
        Listen(steps, Slot1Bonus1EventType.TotalResult, TotalResult);
        Listen(steps, Slot1Bonus1EventType.MMChange, MMChange);
        Listen(steps, Slot1Bonus1EventType.MMTalk, MMTalk);
    }

    // A game starts whenever the sub-scene shows the panel; the panel is also enabled once while it loads, when none
    // is due.
    protected override void OnSetActive(bool active)
    {
        if (!active)
            return;

        _uiSlotBonusMora.Reset();
        _uiSlotBonusDirections.Reset();
        _uiSlotBonusSettlement.Reset();
        _uiSlotBonusLevel.Reset();
        _uiSlotBonusMora.ChoiceCb = OnClickChoice;
        Raise(Slot1Bonus1EventType.MMChange, 0);
        Raise(Slot1Bonus1EventType.MMTalk, "");
        // Key 0 belongs to level 1, which is why RoundResult looks a win line up by CurrentRound -
        // 1.
        for (var key = 0; key < FinalRound; key++)
            PlayerWinTalkText[key] = Text(TextId.Slot1MoraWin1 + key);

        for (var key = 0; key < 3; key++)
            PlayerLoseTalkText[key] = Text(TextId.Slot1MoraLose1 + key);

        for (var key = 0; key < 5; key++)
            PlayerChoosingTalkText[key] = Text(TextId.Slot1MoraChoosing1 + key);

        Raise(Slot1Bonus1EventType.Prepare, Text(TextId.Slot1MoraDirections));
    }

    /// <summary>
    /// Only OnSetActive sets the callback again, so enabling the panel without showing it leaves
    /// clicks unconnected.
    /// </summary>
    protected override void OnPanelDisable() => _uiSlotBonusMora.ChoiceCb = null;

    public void OnClickStart() => SlotBonusRound.Begin(_uiSlotBonusDirections, () => Raise(Slot1Bonus1EventType.NewRound));

    public void OnClickChoice(UiSlotBonusMora.MoraType type)
    {
        if (IsRoundDone)
            return;

        IsRoundDone = true;
        // MoraType counts from 0 and the hand constants from 1; RoundResult takes the 1 off again
        // for the board.
        Decide((int)type + 1, fromSystem: false);
    }

    public void TimerDone()
    {
        if (IsRoundDone)
            return;

        IsRoundDone = true;
        // Picks a hand for a player who let the time run out. The + 1 is there because the upper
        // bound is exclusive, as with the Count bounds used for the talk lines.
        Decide(Chance.Range(Scissors, Paper + 1), fromSystem: true);
    }

    public void ChangePlayerChoosingTalk() =>
        Raise(Slot1Bonus1EventType.MMTalk, PlayerChoosingTalkText.GetValueOrDefault(Chance.Range(0, PlayerChoosingTalkText.Count)));

    /// <summary>
    /// The arguments travel by position and untyped, so their order here must match the indexes
    /// that RoundResult reads.
    /// </summary>
    private void Decide(int player, bool fromSystem)
    {
        var ai = AiChoice(player, CurrentRound, FinalRound);
        Raise(Slot1Bonus1EventType.RoundResult, CurrentRound, Judge(player, ai), player, ai, fromSystem);
    }

    private void Prepare(Slot1Bonus1Event e)
    {
        Log.Debug("Prepare:[directions:{0}]", e.paramsList[0]);
        SlotBonusRound.Introduce(_uiSlotBonusDirections, "morainfo", e.paramsList[0] as string ?? "", OnClickStart);
    }

    private void NewRound(Slot1Bonus1Event e)
    {
        Log.Debug("NewRound");
        RoundCount = 0;
        Record.Clear();
        _uiSlotBonusLevel.ShowOpenEffect();
        _uiSlotBonusLevel.Level = 0;
        _uiSlotBonusLevel.Hide();
        CurrentRound = 0;
        // Level 0 is passed off as won, so that NextRound steps to level 1 by its usual path.
        NextRound(PlayerWins);
    }

    /// <summary>
    /// Chooses what follows a hand: a draw replays the level, a loss settles, and a win goes up a
    /// level or settles past MaxLevel. A loss counts as success unless it came at level 1, where
    /// nothing had been cleared.
    /// </summary>
    private void NextRound(int previous)
    {
        if (previous == Draw)
        {
            Announce();
            return;
        }

        if (previous != PlayerWins)
        {
            Raise(Slot1Bonus1EventType.TotalResult, CurrentRound != 1);
            return;
        }

        // Without the test for 0, a multiple with no final level (FinalRound 0) would settle
        // before the first hand.
        if (CurrentRound != 0 && CurrentRound == FinalRound)
        {
            Raise(Slot1Bonus1EventType.TotalResult, true);
            return;
        }

        CurrentRound++;
        if (CurrentRound > MaxLevel)
            Raise(Slot1Bonus1EventType.TotalResult, true);
        else
            Announce();
    }

    private void Announce()
    {
        Raise(Slot1Bonus1EventType.MMTalk, DefString.Format(TextId.Slot1MoraLevelStart, CurrentRound, Timer));
        // The level starts only after the pause, which gives the player time to read the
        // announcement.
        StartRoutine(SlotBonusRound.Later(AnnounceSeconds, () => Raise(Slot1Bonus1EventType.StartRound, CurrentRound)));
    }

    private void StartRound(Slot1Bonus1Event e)
    {
        var level = Convert.ToInt32(e.paramsList[0], CultureInfo.InvariantCulture);
        Log.Debug("StartRound[currentRound:{0}]", level);
        IsRoundDone = false;
        _uiSlotBonusLevel.Level = level;
        _uiSlotBonusLevel.Show();
        _uiSlotBonusMora.StartAiMoraAni();
        _uiSlotBonusMora.StartPlayerMoraAni();
        _uiSlotBonusMora.PlayerChoosingEnabled(true);
        _countdown = StartRoutine(TimeCounter(Timer, TimerDone));
        // The talk repeats until RoundResult cancels it; the check keeps a second repetition from
        // being added to one still pending.
        if (!IsCallPending(nameof(ChangePlayerChoosingTalk)))
            CallEvery(nameof(ChangePlayerChoosingTalk), ChangeChoosingTalkStartDelay, ChangeChoosingTalkTimer);

        // A placeholder that RoundResult overwrites under the same key, so a hand that never
        // finishes still leaves an entry.
        Record[RoundCount] = $"Record=> [Round:{level}, Result:0, PlayerChoice:0, AiChoice:0, IsPlayerChoiceFromSystem:False]";
    }

    private void RoundResult(Slot1Bonus1Event e)
    {
        var (level, result, player, ai) = (Int(e, 0), Int(e, 1), Int(e, 2), Int(e, 3));
        var fromSystem = (bool)e.paramsList[4]!;
        Log.Debug("RoundResult[currentRound:{0},result:{1},playerChoice:{2},aiChoice:{3}, isPlayerChoiceFromSystem:{4}]",
            level, result, player, ai, fromSystem);
        CancelCall(nameof(ChangePlayerChoosingTalk));
        // Has to come before the result pause is started below, since StopCountdown stops the
        // panel's routines and not just the timer.
        StopCountdown();
        var board = _uiSlotBonusMora;
        board.PlayerChoosingEnabled(false);
        board.StopAiMoraAni();
        board.StopPlayerMoraAni();
        var hand = (UiSlotBonusMora.MoraType)(player - 1);
        board.ShowPlayChoice(hand);
        board.ShowAiChoice((UiSlotBonusMora.MoraType)(ai - 1));
        switch (result)
        {
            case PlayerWins:
                board.ShowPlayerWin(hand);
                board.ShowAiLose();
                Raise(Slot1Bonus1EventType.MMChange, 1);
                Raise(Slot1Bonus1EventType.MMTalk, PlayerWinTalkText.GetValueOrDefault(CurrentRound - 1));
                break;
            case Draw:
                board.ShowDraw();
                Raise(Slot1Bonus1EventType.MMChange, 0);
                // Sent without arguments on purpose: MMTalk then returns early and her last line
                // stays up, where an empty string would hide the plaque.
                RpcEventDispatcher.Dispatch(Slot1Bonus1EventType.MMTalk, new Slot1Bonus1Event());
                break;
            // Also takes result 0, the hand that is no hand, and NextRound likewise treats it as a
            // loss.
            default:
                board.ShowPlayerLose(hand);
                board.ShowAiWin();
                Raise(Slot1Bonus1EventType.MMChange, 2);
                Raise(Slot1Bonus1EventType.MMTalk, PlayerLoseTalkText.GetValueOrDefault(Chance.Range(0, PlayerLoseTalkText.Count)));
                break;
        }

        Record[RoundCount] =
            $"Record=> [Round:{level}, Result:{result}, PlayerChoice:{player}, AiChoice:{ai}, IsPlayerChoiceFromSystem:{fromSystem}]";
        // Moves on only after the entry is written, so a replayed draw gets an entry of its own.
        RoundCount++;
        StartRoutine(SlotBonusRound.Later(ResultSeconds, () =>
        {
            Raise(Slot1Bonus1EventType.MMChange, 0);
            board.HidePlayerWin(hand);
            board.HidePlayerLose(hand);
            board.HideAiWin();
            board.HideAiLose();
            board.HideDraw();
            // Runs after the effects are hidden, because it may announce the next level or settle
            // at once.
            NextRound(result);
        }));
    }

    private void TotalResult(Slot1Bonus1Event e)
    {
        var success = (bool)e.paramsList[0]!;
        Log.Debug("TotalResult[isSuccess:{0}]", success);
        Raise(Slot1Bonus1EventType.MMTalk, "");
        _uiSlotBonusMora.Reset();
        // The level reached was not cleared, hence the - 1: a loss at level 3 reports 2, and a win
        // of all five leaves CurrentRound at 6 and reports 5. The amounts passed to Settle do not
        // depend on the hands played.
        var levels = success ? DefString.Format(TextId.Slot1BonusLevelsWon, CurrentRound - 1) : "";
        SlotBonusRound.Settle(_uiSlotBonusSettlement, levels, Bet, Magnification, Bonus);
        SlotBonusRound.LogRecord("\n回合, Record=> [關卡, 結果, 玩家選擇, NPC選擇, 是否系統挑選玩家選擇]", Record);
    }

    /// <summary>
    /// Takes 1 after the player's win, 2 after a loss and anything else as the resting pose. The
    /// sprites differ in width, so the size must change together with the name.
    /// </summary>
    private void MMChange(Slot1Bonus1Event e)
    {
        if (_mm == null)
            return;

        (_mm.SpriteName, _mm.Size) = Int(e, 0) switch
        {
            1 => ("md_2win", new Vector2(366, 720)),
            2 => ("md_2lose", new Vector2(346, 720)),
            _ => ("md_21", new Vector2(501, 720)),
        };
    }

    // The cat's speech plaque shows only while she says something, rather than as an empty box.
    private void MMTalk(Slot1Bonus1Event e)
    {
        if (e.paramsList.Length == 0)
            return;

        // A talk line missing from its dictionary arrives as null and becomes an empty text, which
        // hides the plaque.
        _mmTalkLabel.Text = e.paramsList[0] as string ?? "";
        _mmTalkLabel.Node.Parent?.SetActive(_mmTalkLabel.Text.Length > 0);
    }

    private IEnumerator TimeCounter(int timer, Action done) => SlotBonusRound.Countdown(timer, _uiSlotBonusMora.ShowTimer, done);

    /// <summary>
    /// Used when a hand is decided, by click or by timeout, so that the old countdown cannot run on
    /// into the result.
    /// </summary>
    private void StopCountdown()
    {
        StopRoutines();
        _countdown = null;
        _uiSlotBonusMora.HideTimer();
    }

    private void Raise(int step, params object?[] arguments) => RpcEventDispatcher.Dispatch(step, new Slot1Bonus1Event(arguments));

    private static int Int(Slot1Bonus1Event e, int index) => Convert.ToInt32(e.paramsList[index], CultureInfo.InvariantCulture);

    private static string Text(int id) => DefString.GetString(id);
}
