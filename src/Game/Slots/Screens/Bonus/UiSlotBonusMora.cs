/*
 * Draws each phase of a hand game on request and keeps no record of the phase, so the order of
 * calls is the caller's. Reset hides the hands and effects and blocks the buttons; the Start
 * methods show the hands and repeat a swing until the matching Stop. A pick needs
 * PlayerChoosingEnabled(true) as well, because showing the hands does not enable them. Reset
 * cancels neither swing, so the Stop methods must be called for that. Effects stay up until their
 * Hide method or Reset.
 */
namespace Game.Gui.Component;

/// <summary>
/// The Hand Game's board: the player's three hands with their idle swing, the opponent's hand, the win, lose and draw
/// effects and a two-digit countdown. It decides nothing; the player's pick goes to <see cref="ChoiceCb"/>.
/// </summary>
public sealed class UiSlotBonusMora : Engine.Component
{
    private const float PlayerSwing = 1.8f;
    private const float AiSwing = 0.8f;

    [Bind] private List<Button> _buttons = [];
    [Bind] private List<Sprite> _buttonBgs = [];
    [Bind] private List<Node> _winEffects = [];
    [Bind] private List<Node> _loseEffects = [];
    [Bind] private TweenPlayer _playerSwing = null!;
    [Bind] private TweenPlayer _aiSwing = null!;
    [Bind] private Sprite _aiHand = null!;
    [Bind] private Sprite _aiBg = null!;
    [Bind] private Node _aiWinEffect = null!;
    [Bind] private Node _aiLoseEffect = null!;
    [Bind] private Node _drawEffect = null!;
    [Bind] private Node _vsSprite = null!;
    [Bind] private Sprite _digitInTens = null!;
    [Bind] private Sprite _digitInOnes = null!;
    [Bind] private Node _timer = null!;

    public enum MoraType
    {
        SCISSORS = 0,
        ROCK = 1,
        PAPER = 2,
    }

    /// <summary>
    /// Indexed by the value of MoraType, and the button backgrounds and effect lists are read by
    /// the same index. All must keep the order scissors, rock, paper, or a pick lights the wrong
    /// hand.
    /// </summary>
    private static readonly string[] Hands = ["scissors", "rock", "paper"];

    public Action<MoraType>? ChoiceCb { get; set; }

    public void Reset()
    {
        HideTimer();
        _drawEffect.SetActive(false);
        foreach (var button in _buttons)
            button.Node.SetActive(false);

        // Undoes ShowPlayChoice, which overwrites every background. The index also reads Hands, so
        // there can be no more backgrounds than hands.
        for (var i = 0; i < _buttonBgs.Count; i++)
            _buttonBgs[i].SpriteName = $"{Hands[i]}bg_1";

        ShowNoneChoice();
        foreach (var effect in _winEffects.Concat(_loseEffects).Append(_aiWinEffect).Append(_aiLoseEffect))
            effect.SetActive(false);

        _vsSprite.SetActive(false);
        PlayerChoosingEnabled(false);
    }

    public void OnClickChoice(int type) => ChoiceCb?.Invoke((MoraType)type);

    public void PlayerChoosingEnabled(bool enabled)
    {
        foreach (var button in _buttons)
            button.Enabled = enabled;
    }

    public void StartPlayerMoraAni()
    {
        ShowPlayerMora();
        // The repeat is keyed by the method's name, and StopPlayerMoraAni cancels by the same
        // name; change both together.
        CallEvery(nameof(ShowPlayerMoraAni), 0, PlayerSwing);
    }

    public void StopPlayerMoraAni() => CancelCall(nameof(ShowPlayerMoraAni));

    public void ShowPlayerMoraAni() => _playerSwing.PlayGroup(3);

    public void ShowPlayerMora()
    {
        foreach (var button in _buttons)
            button.Node.SetActive(true);
    }

    public void StartAiMoraAni()
    {
        ShowNoneChoice();
        _vsSprite.SetActive(true);
        CallEvery(nameof(ShowAiMoraAni), 0, AiSwing);
    }

    /// <summary>
    /// Cancels the coming swings but leaves the last hand on view. Call it before ShowAiChoice, or
    /// the next swing replaces the opponent's real hand.
    /// </summary>
    public void StopAiMoraAni() => CancelCall(nameof(ShowAiMoraAni));

    /// <summary>One swing of the opponent, who shows the hands in turn while the player chooses.</summary>
    public void ShowAiMoraAni()
    {
        // The hand follows from the frame number at the moment of the swing, with no counter kept:
        // frame 100 gives 100 % 3 = 1, rock.
        _aiHand.SpriteName = $"ai_{Hands[Clock.Frame % Hands.Length]}";
        _aiSwing.PlayGroup(3);
    }

    public void ShowPlayChoice(MoraType type)
    {
        if (!IsKnown(type))
            return;

        // For ROCK, index 1 becomes "rockbg_2" while 0 and 2 both take the "ai" background.
        for (var i = 0; i < _buttonBgs.Count; i++)
            _buttonBgs[i].SpriteName = i == (int)type ? $"{Hands[i]}bg_2" : "ai";
    }

    public void ShowAiChoice(MoraType type)
    {
        if (!IsKnown(type))
            return;

        _aiHand.SpriteName = $"ai_{Hands[(int)type]}";
        _aiBg.SpriteName = "ai";
    }

    public void ShowPlayerWin(MoraType type) => Effect(_winEffects, type, true);

    public void HidePlayerWin(MoraType type) => Effect(_winEffects, type, false);

    public void ShowPlayerLose(MoraType type) => Effect(_loseEffects, type, true);

    public void HidePlayerLose(MoraType type) => Effect(_loseEffects, type, false);

    public void ShowAiWin() => _aiWinEffect.SetActive(true);

    public void HideAiWin() => _aiWinEffect.SetActive(false);

    public void ShowAiLose() => _aiLoseEffect.SetActive(true);

    public void HideAiLose() => _aiLoseEffect.SetActive(false);

    public void ShowDraw() => _drawEffect.SetActive(true);

    public void HideDraw() => _drawEffect.SetActive(false);

    public void ShowTimer(int time)
    {
        _timer.SetActive(true);
        // Whole division and remainder split the time: 42 gives num4 and num2, 7 gives num0 and
        // num7. The range is 0 to 99, since 100 would ask the tens for "num10".
        _digitInTens.SpriteName = $"num{time / 10}";
        _digitInOnes.SpriteName = $"num{time % 10}";
    }

    public void HideTimer() => _timer.SetActive(false);

    private void ShowNoneChoice()
    {
        _aiHand.SpriteName = "ai_none";
        _aiBg.SpriteName = "bg_bk";
    }

    private static bool IsKnown(MoraType type)
    {
        if (type is MoraType.SCISSORS or MoraType.ROCK or MoraType.PAPER)
            return true;

        Log.Warn("The type has no process: {0}", type);
        return false;
    }

    private static void Effect(List<Node> effects, MoraType type, bool shown)
    {
        // IsKnown comes first, so an unknown type is logged and never used as an index. A list
        // shorter than the hands is passed over without a log.
        if (IsKnown(type) && (int)type < effects.Count)
            effects[(int)type].SetActive(shown);
    }
}
