namespace Game.Gui.Panel;

/// <summary>
/// A slot game's machine list: a row for every machine with its record, opening at the lobby's machine. It asks for
/// the neighbouring page when the view nears a page's border, at most once a second. It serves either game.
/// </summary>
public sealed class PanelSlot1MachineInfo : PanelBase
{
    public const string LockName = "slot1MachineInfo";
    private const float _sendInterval = 1.0f;

    [Bind] private Button _closeBtn = null!;
    [Bind] private TweenPlayer _playTween = null!;
    [Bind] private QvScrollView _scrollview = null!;

    private int _currentMachineNo;
    private double _lastSendTime;

    /// <summary>The game whose machines are listed: its platform.</summary>
    public int Game { get; set; } = (int)GamePlatformEnum.Slot1;

    private bool IsSecondGame => Game == (int)GamePlatformEnum.Slot2;

    private (int PerPage, int Sum, int Centred) Machines => IsSecondGame
        ? (Slot2Data.Current.CountPerPage, Slot2Data.Current.MachineSum, Slot2Data.Current.CurrentMachineNo)
        : (Slot1Data.Current.CountPerPage, Slot1Data.Current.MachineSum, PanelSlot1Lobby.CurrentMachineNo);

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

    public void PlayTween(bool forward)
    {
        if (forward)
            SetActive(true);

        _playTween.PlayLocked(LockName, forward, forward ? null : () => SetActive(false));
    }

    /// <summary>Follows the middle of the view by the rows that are bound, and asks for the page it is coming to.</summary>
    public void OnUpdateMachineNumber(int number)
    {
        if (_currentMachineNo < number)
            _currentMachineNo = number - 2;
        else if (_currentMachineNo > number)
            _currentMachineNo = number + 3;

        if (Clock.UnscaledTime <= _lastSendTime + _sendInterval)
            return;

        var (perPage, sum, _) = Machines;
        if (NeighbourPage(_currentMachineNo, perPage, sum) is not { } page)
            return;

        RpcSender.MachineDataList((uint)page);
        _lastSendTime = Clock.UnscaledTime;
    }

    /// <summary>
    /// The page before, when the machine lies in the first third of its page, or the page after, in its last third; a
    /// last page that is not full counts as a page.
    /// </summary>
    public static int? NeighbourPage(int machine, int perPage, int machineSum)
    {
        if (perPage <= 0)
            return null;

        var k = machine / perPage;
        var third = perPage / 3;
        var pages = (machineSum + perPage - 1) / perPage;
        if (k >= 1 && machine < (k * perPage) + third)
            return k;

        if (k + 1 < pages && machine > ((k + 1) * perPage) - third)
            return k + 2;

        return null;
    }

    protected override void OnPanelEnable()
    {
        ListenClick(_closeBtn, _ => SceneManager.Instance.CurScene?.CloseCurSubScene());
        InitScrollView();
    }

    protected override void OnPanelDisable() => LockManager.Instance.UnlockUI(LockName);

    protected override void OnPanelDestroy()
    {
        LockManager.Instance.UnlockUI(LockName);
        LockManager.Instance.UnlockAll(LockName + "(in)");
        LockManager.Instance.UnlockAll(LockName + "(out)");
    }

    private void InitScrollView()
    {
        var (_, sum, centred) = Machines;
        var first = centred < 4 ? 0 : centred - 3;
        _scrollview.Reposition();
        _scrollview.SetContent(sum, (row, index) =>
        {
            row.GetInChildren<GridItemSlot1MachineInfo>()?.OnUpdateItem(index);
            row.GetInChildren<GridItemSlot2Machine>()?.OnUpdateItem(index + 1);
            OnUpdateMachineNumber(index + 1);
        });
        var shift = first * _scrollview.cellHeight;
        _scrollview.Node.At += new Vector2(0, shift);
        _scrollview.Node.Get<Sheet>()!.ClipOffset -= new Vector2(0, shift);
    }
}
