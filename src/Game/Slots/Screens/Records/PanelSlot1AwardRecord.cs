/*
 * Shows one slot game's award records as a scrolling list behind three tabs, and redraws it when
 * new records arrive. Enabling the panel wires the buttons, chooses the opening tab and then
 * listens to the game named by Game, so Game has to be set before that. Each choice of tab goes
 * through Choose, which fills the list and then marks the tab. Show and Hide play the tween and
 * hold a UI lock under LockName in between.
 */
namespace Game.Gui.Panel;

/// <summary>
/// A slot game's award records in three tabs: the two jackpots won by anyone, and the player's own notable wins. It
/// opens on the own wins at the machine and on the first jackpot in the lobby. It serves either game.
/// </summary>
public sealed class PanelSlot1AwardRecord : PanelBase, IShownPanel
{
    public const string LockName = "slot1AwardRecord";

    [Bind] private Button _award1Btn = null!;
    [Bind] private Button _award2Btn = null!;
    [Bind] private Button _award3Btn = null!;
    [Bind] private Button _closeBtn = null!;
    [Bind] private Label _awardTitleLabel = null!;
    [Bind] private QvScrollView _scrollview = null!;
    [Bind] private TweenPlayer _playtween = null!;
    [Bind] private Node _empty = null!;

    public int nowShowType { get; private set; } = slot1_award_record_data.award_record_type_jp1;

    /// <summary>The game whose records are shown: its platform.</summary>
    public int Game { get; set; } = (int)GamePlatformEnum.Slot1;

    public void Show()
    {
        PlayTween(true);
        LockManager.Instance.LockUI(LockName);
    }

    public void Hide()
    {
        PlayTween(false);
        LockManager.Instance.UnlockUI(LockName);
    }

    /// <summary>
    /// Opening activates the panel before the tween starts; closing deactivates it only in the
    /// tween's callback, so the panel stays visible while it plays out.
    /// </summary>
    public void PlayTween(bool forward)
    {
        if (forward)
            SetActive(true);

        _playtween.PlayLocked(LockName, forward, forward ? null : () => SetActive(false));
    }

    public void InitScrollView(int recordType)
    {
        nowShowType = recordType;
        // The rows read from this one list, so the count and the rows agree. An index past its end
        // gives null, which the row draws as blank.
        var records = SlotAwardLines.Of(Game, recordType);
        var count = records.Count;
        _scrollview.Reposition();
        _scrollview.SetContent(count, (row, index) => row.GetInChildren<GridItemSlot1AwardRecord>()?.Show(records.ElementAtOrDefault(index)),
            keepPostiton: true);
        _empty.SetActive(count == 0);
    }

    /// <summary>The chosen tab in white, the others grey, and the header of its last column.</summary>
    public void AwardBtnStateChange()
    {
        var tabs = new[] { _award1Btn, _award2Btn, _award3Btn };
        for (var i = 0; i < tabs.Length; i++)
            tabs[i].Node.Get<Toggle>()?.SetQuietly(i + 1 == nowShowType);

        _awardTitleLabel.Text = DefString.GetString(nowShowType == slot1_award_record_data.award_record_type_self
            ? TextId.Slot1RecordTitleOwn : TextId.Slot1RecordTitleJackpot);
    }

    protected override void OnPanelEnable()
    {
        ListenClick(_award1Btn, _ => Choose(slot1_award_record_data.award_record_type_jp1));
        ListenClick(_award2Btn, _ => Choose(slot1_award_record_data.award_record_type_jp2));
        ListenClick(_award3Btn, _ => Choose(slot1_award_record_data.award_record_type_self));
        ListenClick(_closeBtn, _ => SceneManager.Instance.CurScene?.CloseCurSubScene());
        // With no current scene the pattern fails, and the panel opens on the first jackpot as in
        // the lobby.
        var atMachine = SceneManager.Instance.CurScene?.SceneName
            is SceneNameDefine.MAIN_SCENE_SLOT1_PLAY or SceneNameDefine.MAIN_SCENE_SLOT2_PLAY;
        Choose(atMachine ? slot1_award_record_data.award_record_type_self : slot1_award_record_data.award_record_type_jp1);
        if (Game == (int)GamePlatformEnum.Slot2)
            Listen(Slot2Data.Current.Event, Slot2EventType.OnUpdateAwardRecord, _ => InitScrollView(nowShowType));
        else
            Listen(Slot1Data.Current.Event, Slot1EventType.OnUpdateAwardRecord, _ => InitScrollView(nowShowType));
    }

    /// <summary>
    /// Covers a panel that is disabled without Hide having run, which would otherwise leave the UI
    /// locked.
    /// </summary>
    protected override void OnPanelDisable() => LockManager.Instance.UnlockUI(LockName);

    protected override void OnPanelDestroy()
    {
        LockManager.Instance.UnlockUI(LockName);
        LockedTween.ReleaseLocks(LockName);
    }

    private void Choose(int recordType)
    {
        // Sets nowShowType, which the tab marking after it reads; the other way round the previous
        // tab would stay marked.
        InitScrollView(recordType);
        AwardBtnStateChange();
    }
}
