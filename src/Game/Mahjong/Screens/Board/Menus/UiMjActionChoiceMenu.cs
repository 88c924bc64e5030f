/*
 * Offers the claims to the own player and passes on the one that is clicked. SetChoice marks and
 * dresses the buttons, SetDirective points the arrow, MoveIn brings the menu up, and a click goes
 * through OnBtnClick to the callback from SetBtnCb. A click does not close the menu; that takes a
 * call of MoveOut or Reset.
 */
namespace Game.Gui.Component;

/// <summary>The claim menu. It always shows all six buttons, so that each has its place; those on offer are lit.</summary>
public sealed class UiMjActionChoiceMenu : Engine.Component
{
    private const float ArrowHeight = 126;

    [Bind] private List<ClaimButton> choices = [];
    [Bind] private TweenPlayer playTween = null!;
    [Bind] private Node directiveArrow = null!;

    private Action<ClaimChoice>? _btnCb;

    public bool IsMoveIn { get; private set; }

    public void SetBtnCb(Action<ClaimChoice>? btnCb) => _btnCb = btnCb;

    public void Reset()
    {
        SetChoice(false, false, false, false, false, false);
        _btnCb = null;
        IsMoveIn = false;
        directiveArrow.SetActive(false);
        playTween.Stop();
        Node.Scale = Vector3.Zero;
    }

    public void SetChoice(bool chow, bool pong, bool kong, bool readyHands, bool win, bool pass)
    {
        // The order must match the numbers of ClaimChoice, which index this array: a button whose
        // value is 2 takes the pong flag. A number outside 0 to 5 would throw.
        bool[] offered = [pass, chow, pong, kong, readyHands, win];
        foreach (var choice in choices)
            choice.IsOffered = offered[(int)choice.Value];

        // With nothing on offer, as from Reset, the flags are cleared but the buttons keep their
        // look.
        if (offered.Contains(true))
            choices.ForEach(choice => choice.Dress());
    }

    public void SetDirective(ClaimChoice choiceDirective)
    {
        var suggested = choices.Find(choice => choice.Value == choiceDirective);
        directiveArrow.SetActive(suggested != null);
        if (suggested != null)
            directiveArrow.At = new Vector2(suggested.Node.At.X, ArrowHeight);
    }

    /// <summary>The buttons take clicks only once the menu has arrived.</summary>
    public void MoveIn(Action? doneCb)
    {
        IsMoveIn = true;
        Node.Scale = Vector3.One;
        Arm(false);
        // PlayStep drops the callback of the earlier step, so a MoveOut during the arrival keeps
        // the buttons from being armed afterwards.
        playTween.PlayStep(TweenSteps.In, () =>
        {
            Arm(true);
            doneCb?.Invoke();
        });
    }

    public void MoveOut()
    {
        // Disarmed at once, or a double click would answer twice.
        IsMoveIn = false;
        Arm(false);
        playTween.PlayStep(TweenSteps.Out, () => Node.Scale = Vector3.Zero);
    }

    public void OnBtnClick(Node obj)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        // A click on an unlit button still reports, but as ClaimChoice.None.
        _btnCb?.Invoke(choices.Find(choice => choice.IsOffered && choice.Node == obj)?.Value ?? ClaimChoice.None);
    }

    private void Arm(bool isArmed) => choices.ForEach(choice => HitArea.For(choice.Node).Enabled = isArmed);
}
