/*
 * Shows one seat's result on a card: name, gains, state marks, the winner's lights and the
 * companion's picture. The window fills it through the setters and calls PrepareDrop, which lifts
 * it; Show then plays the tweens that bring it in. ReleaseMMAtlas lets go of the picture, after
 * which SetMM must run again before the companion can be drawn.
 */
namespace Game.Gui.Component;

/// <summary>One seat's card in the game's settlement.</summary>
public sealed class UiMjTotalSettlementInfo : Engine.Component
{
    private const int LeftState = 2;
    private const int BrokeState = 3;
    private const int GoneState = 4;

    private const int WinPicture = 4;
    private const int DrawPicture = 6;
    private const int LosePicture = 7;

    private const float DropHeight = 534;

    [Bind] private Sprite mm = null!;
    [Bind] private Label nickname = null!;
    [Bind] private Label money = null!;
    [Bind] private Label title = null!;
    [Bind] private Label addIntegral = null!;
    [Bind] private Label minusIntegral = null!;
    [Bind] private Sprite noMoney = null!;
    [Bind] private Sprite leave = null!;
    [Bind] private List<Node> winnerLights = [];
    [Bind] private TweenPlayer moveInOut = null!;
    [Bind] private MoveTween moveTween = null!;

    /// <summary>How the companion takes the result.</summary>
    public enum MMEmotion
    {
        WIN,
        DRAW,
        LOSE,
    }

    public void SetNickname(string text) => nickname.Text = text;

    public void SetTotalGainMoney(double gain) => money.Text = MjGain.Signed(gain);

    public void SetTitle(string text) => title.Text = text;

    public void SetTotalGainPoint(double gain) => MjGain.Show(gain, addIntegral, minusIntegral);

    /// <summary>Marks a player who ran out of money or did not stay to the end.</summary>
    public void SetState(int state)
    {
        // State 3 lights noMoney, 2 and 4 light leave, and any other value clears both. Each call
        // sets both marks, so nothing remains from an earlier game.
        noMoney.Enabled = state == BrokeState;
        leave.Enabled = state is LeftState or GoneState;
    }

    public void SetMM(int roleId, int clothes, MMEmotion emotion)
    {
        // Both ids must be set. If either is 0 the picture is switched off and no atlas is asked
        // for, which is how a blank card is made.
        mm.Enabled = roleId != 0 && clothes != 0;
        if (!mm.Enabled)
            return;

        // The last arm takes DRAW and also any number outside the enum, since the window casts its
        // values unchecked.
        int picture = emotion switch
        {
            MMEmotion.WIN => WinPicture,
            MMEmotion.LOSE => LosePicture,
            _ => DrawPicture,
        };
        GameFunc.SetMMHalfInGameAtlas(mm, roleId, clothes, face: false, picture);
    }

    public void SetLight(bool isWinner) => winnerLights.ForEach(light => light.SetActive(isWinner));

    /// <summary>Lifts the card out of sight; it falls back so many seconds after <see cref="Show"/>.</summary>
    public void PrepareDrop(float delay)
    {
        // Only Y changes; X stays where the layout put it. Both ends are fixed heights, 534 and 0,
        // not offsets from the present place, so preparing a card twice does not lift it higher.
        // Rewind comes last because it must use the new start.
        moveTween.From = Node.At with { Y = DropHeight };
        moveTween.To = Node.At with { Y = 0 };
        moveTween.Delay = delay;
        moveTween.Rewind();
    }

    public void Show() => moveInOut.PlayGroup(TweenSteps.In);

    public void ReleaseMMAtlas()
    {
        // A missing binder is only logged; the sprite drops its own reference to the atlas in
        // either case.
        if (mm.Node.Get<AssignAtlasCtrl>() is { } binder)
            binder.RemoveAtlas();
        else
            Log.Warn("ReleaseMMAtlas but no AssignAtlasCtrl : mm");

        mm.Atlas = null;
    }
}
