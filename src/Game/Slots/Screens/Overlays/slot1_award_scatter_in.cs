namespace Game.Gui.Animation;

/// <summary>
/// The free spins' intro. After its end it stays, as the counter of the free spins left, until the play screen closes
/// it with <see cref="CloseMark"/>.
/// </summary>
public sealed class slot1_award_scatter_in : Slot1Overlay
{
    public const int CloseMark = 256;

    [Bind] private Label? _countLabel;

    private bool _listening;

    public void Play() => Show();

    public void OnAnimationKeeping()
    {
    }

    public override void OnState(int mark)
    {
        _currentState = mark;
        switch (mark)
        {
            case StartMark:
                if (!_listening)
                {
                    Slot1Data.Current.Event.AddListener(Slot1EventType.OnUpdateFreeSpinCount, OnCount);
                    _listening = true;
                }

                OnCount(null);
                Fire(ref startCallback);
                break;
            case EndMark:
                Fire(ref endCallBack);
                break;
            case CloseMark:
                StopListening();
                Hide();
                break;
        }
    }

    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        if (!_listening)
            return;

        Slot1Data.Current.Event.RemoveListener(Slot1EventType.OnUpdateFreeSpinCount, OnCount);
        _listening = false;
    }

    private void OnCount(Slot1Event? e) =>
        _countLabel?.Text = Slot1Data.Current.FreePlay.count.ToString("00", CultureInfo.InvariantCulture);
}
