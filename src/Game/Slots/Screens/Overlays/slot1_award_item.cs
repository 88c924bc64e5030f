/*
 * Shows a symbol's own flipbook over a matching cell while the line's win counts up on its label.
 * Play opens the overlay and requests the atlas, whose callback starts the frames; the clip's
 * marks then arrive through OnState. The end mark and an early Stop both lead to Finish, so a
 * caller waiting on endCallBack is told either way.
 */
namespace Game.Gui.Animation;

/// <summary>
/// The burst over the last matching cell of the main line: the symbol's own animation, from an atlas of its own, with
/// the line's win rolling up. Symbols 1 to 4 have none.
/// </summary>
public sealed class slot1_award_item : Slot1Overlay
{
    public const string AWARD_ANI_5 = "slot1_award_ani_5";
    public const string AWARD_ANI_6 = "slot1_award_ani_6";
    public const string AWARD_ANI_7 = "slot1_award_ani_7";
    public const string AWARD_ANI_8 = "slot1_award_ani_8";
    public const string AWARD_ANI_9 = "slot1_award_ani_9";
    public const string AWARD_ANI_A = "slot1_award_ani_a";
    public const string AWARD_ANI_K = "slot1_award_ani_k";
    public const string AWARD_ANI_Q = "slot1_award_ani_q";
    public const string AWARD_ANI_J = "slot1_award_ani_j";

    [Bind] private Label? _winMoneyLabel;
    [Bind] private Sprite _awardSprite = null!;

    public int State => _currentState;

    public static string? AtlasOf(int symbol) => symbol switch
    {
        5 => AWARD_ANI_5,
        6 => AWARD_ANI_6,
        7 => AWARD_ANI_7,
        8 => AWARD_ANI_8,
        9 => AWARD_ANI_9,
        10 => AWARD_ANI_A,
        11 => AWARD_ANI_K,
        12 => AWARD_ANI_Q,
        13 => AWARD_ANI_J,
        _ => null,
    };

    public void Play(int symbol, int lineIndex = 0)
    {
        // A symbol without an atlas, say 3, leaves the overlay hidden and both callbacks as they
        // were.
        if (IsShowing || AtlasOf(symbol) is not { } atlas)
            return;

        Show();
        var assigner = _awardSprite.Node.GetOrAdd<AssignAtlasCtrl>();
        assigner.SetAtlas(new AssignAtlasData(GuiPathDefine.ATLASROOT, atlas, "award_0", (success, _) =>
        {
            if (success && _awardSprite.Node.Get<Flipbook>() is { } frames)
            {
                // Rebuilt before the restart, because the atlas under the flipbook has just
                // changed.
                frames.Rebuild();
                frames.Restart();
                frames.Play();
            }
        }));
    }

    public void OnScrollMoney(float duration) => Roll(_winMoneyLabel, PanelSlot1Play.diskData?.MainLineReward ?? 0, duration);

    public void Stop()
    {
        // When hidden there is nothing to end, and going on would use up an endCallBack assigned
        // for a later showing.
        if (!IsShowing)
            return;

        Finish();
    }

    /// <summary>
    /// Replaces the base handling so that the end mark runs Finish, which also resets the label;
    /// the share mark just sets the state.
    /// </summary>
    public override void OnState(int mark)
    {
        _currentState = mark;
        if (mark == StartMark)
            Fire(ref startCallback);
        else if (mark == EndMark)
            Finish();
    }

    private void Finish()
    {
        _winMoneyLabel?.Text = "0";
        Hide();
        Fire(ref endCallBack);
    }
}
