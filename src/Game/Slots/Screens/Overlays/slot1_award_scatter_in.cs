namespace Game.Gui.Animation;

/// <summary>
/// The free spins' intro. After its end it stays, as the counter of the free spins left, until the play screen closes
/// it with <see cref="CloseMark"/>.
/// </summary>
public sealed class slot1_award_scatter_in : Slot1Overlay
{
    public const int CloseMark = 256;

    [Bind] private Label? _countLabel;

    private EventDispatcher<Slot1Event>? _listening;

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
                if (_listening == null)
                {
                    _listening = Slot1Data.Current.Event;
                    _listening.AddListener(Slot1EventType.OnUpdateFreeSpinCount, OnCount);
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

    // From the data that it listened to: a new one must not be made while the game shuts down.
    private void StopListening()
    {
        _listening?.RemoveListener(Slot1EventType.OnUpdateFreeSpinCount, OnCount);
        _listening = null;
    }

    private void OnCount(Slot1Event? e) =>
        _countLabel?.Text = Slot1Data.Current.FreePlay.count.ToString("00", CultureInfo.InvariantCulture);
}
