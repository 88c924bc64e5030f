namespace Game.Gui.Panel;

/// <summary>
/// A slot game's machine list: a row for every machine with its record, opening a few rows above the lobby's machine.
/// It asks for the neighbouring page when the view nears a page's border, at most once a second. Each game gives its
/// lock, its machines and its rows.
/// </summary>
public abstract class SlotMachineInfoPanel(string lockName) : PanelBase, IShownPanel
{
    private const float _sendInterval = 1.0f;

    [Bind] private Button _closeBtn = null!;
    [Bind] private TweenPlayer _playTween = null!;
    [Bind] private QvScrollView? _scrollview;

    private int _currentMachineNo;
    private double _lastSendTime;

    /// <summary>The game's machines a page, all its machines, and the machine that the lobby centres.</summary>
    protected abstract (int PerPage, int Sum, int Centred) Machines { get; }

    public void Show()
    {
        PlayTween(true);
        LockManager.Instance.LockUI(lockName);
    }

    public void Hide()
    {
        PlayTween(false);
        LockManager.Instance.UnlockUI(lockName);
    }

    public void PlayTween(bool forward)
    {
        if (forward)
            SetActive(true);

        _playTween.PlayLocked(lockName, forward, forward ? null : () => SetActive(false));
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

    /// <summary>Shows the row of the machine list's row index.</summary>
    protected abstract void UpdateRow(Node row, int index);

    protected override void OnPanelEnable()
    {
        ListenClick(_closeBtn, _ => SceneManager.Instance.CurScene?.CloseCurSubScene());
        InitScrollView();
    }

    protected override void OnPanelDisable() => LockManager.Instance.UnlockUI(lockName);

    protected override void OnPanelDestroy()
    {
        LockManager.Instance.UnlockUI(lockName);
        LockedTween.ReleaseLocks(lockName);
    }

    private void InitScrollView()
    {
        if (_scrollview == null)
        {
            Log.Warn("_scrollview is null.");
            return;
        }

        var (_, sum, centred) = Machines;
        var first = centred < 4 ? 0 : centred - 3;
        _scrollview.Reposition();
        _scrollview.SetContent(sum, (row, index) =>
        {
            UpdateRow(row, index);
            OnUpdateMachineNumber(index + 1);
        });
        var shift = first * _scrollview.cellHeight;
        _scrollview.Node.At += new Vector2(0, shift);
        _scrollview.Node.Get<Sheet>()!.ClipOffset -= new Vector2(0, shift);
    }
}
