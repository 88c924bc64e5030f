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

    public void OnScrollMoney(float duration)
    {
        var result = PanelSlot1Play.diskData;
        var won = result is { mainLine: >= 1 } && result.mainLine <= result.lineReward.Count
            ? result.lineReward[result.mainLine - 1]
            : 0;
        Roll(_jpMoneyLabel, won, duration);
    }

    protected override void OnShare() => Fire(ref screenshotCallback);

    protected override void Hide()
    {
        _jpMoneyLabel?.Text = "0";
        base.Hide();
    }
}
