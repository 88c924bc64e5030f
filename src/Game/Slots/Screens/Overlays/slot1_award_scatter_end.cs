/*
 * Shows what the free spins won in total, then clears that total. The start mark blanks the
 * labels, the share mark cuts the clip short when the total is zero, and the end mark closes a
 * paying one. Both ways out go through Finish.
 */
namespace Game.Gui.Animation;

/// <summary>The end of the free spins: their total rolls up; with nothing won it ends at its middle.</summary>
public sealed class slot1_award_scatter_end : Slot1Overlay
{
    [Bind] private Label? _countLabel;
    [Bind] private Label? _winMoneyLabel;

    public void Play() => Show();

    public void OnScrollMoney(float duration) => Roll(_winMoneyLabel, Slot1Data.Current.FreePlay.winMoney, duration);

    public override void OnState(int mark)
    {
        _currentState = mark;
        switch (mark)
        {
            case StartMark:
                _countLabel?.Text = "";
                _winMoneyLabel?.Text = "";
                Fire(ref startCallback);
                break;
            case ShareMark:
                Log.Debug("{0}", Slot1Data.Current.FreePlay.winMoney);
                if (Slot1Data.Current.FreePlay.winMoney == 0)
                    Finish();

                break;
            case EndMark:
                Finish();
                break;
        }
    }

    private void Finish()
    {
        Hide();
        // Cleared after the roll has read it and before endCallBack, so code run by the callback
        // sees zero.
        Slot1Data.Current.FreePlay.winMoney = 0;
        _winMoneyLabel?.Text = "0";
        Fire(ref endCallBack);
    }
}
