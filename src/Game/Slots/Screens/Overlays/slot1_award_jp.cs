/*
 * Shows one of two jackpot titles and rolls the main line's reward up; the clip's share mark fires
 * screenshotCallback, and its end mark hides the overlay before endCallBack.
 */
namespace Game.Gui.Animation;

/// <summary>The jackpot overlay: which jackpot, and its amount rolling up.</summary>
public sealed class slot1_award_jp : Slot1Overlay
{
    public const string JP_ANI_JP1 = "txt_jp1";
    public const string JP_ANI_JP2 = "txt_jp2";

    [Bind] private Label? _jpMoneyLabel;
    [Bind] private Sprite? _jpSprite;

    public Action? screenshotCallback;

    public void Play(int type)
    {
        if (IsShowing)
            return;

        _jpSprite?.SpriteName = type == 1 ? JP_ANI_JP2 : JP_ANI_JP1;
        Show();
    }

    public void OnScrollMoney(float duration) => Roll(_jpMoneyLabel, PanelSlot1Play.diskData?.MainLineReward ?? 0, duration);

    protected override void OnShare() => Fire(ref screenshotCallback);

    protected override void Hide()
    {
        // Reset here, so the old amount is gone before endCallBack runs or the overlay shows
        // again.
        _jpMoneyLabel?.Text = "0";
        base.Hide();
    }
}
