namespace Game.Gui.Panel;

/// <summary>
/// The second game's full machine list, opened from the title bar over its lobby. It opens a few rows above the
/// machine that the lobby centres on, and asks for the page before or after the rows in view as the player scrolls,
/// one request a second at most.
/// </summary>
public sealed class PanelSlot2MachineInfo : PanelBase
{
    public const string LockName = "slot2MachineInfo";
    private const float SendInterval = 1;
    private const int RowsAbove = 3;

    [Bind] private Button _closeBtn = null!;
    [Bind] private TweenPlayer _playTween = null!;
    [Bind] private QvScrollView? _scrollview;

    private int _currentMachineNo;
    private double _lastSendTime = double.MinValue;

    private static Slot2Data Data => Slot2Data.Current;

    public void Show()
    {
        _playTween.PlayLocked(LockName, true);
        LockManager.Instance.LockUI(LockName);
        SetActive(true);
    }

    public void Hide()
    {
        _playTween.PlayLocked(LockName, false, () => SetActive(false));
        LockManager.Instance.UnlockUI(LockName);
    }

    /// <summary>
    /// Guesses the machine in the middle from the rows being filled, and asks for the page before it or the page after
    /// it when the middle comes within a third of a page of its edge. The page count is rounded up, so that a last
    /// page with fewer machines is asked for too.
    /// </summary>
    public void OnUpdateMachineNumber(int number)
    {
        if (_currentMachineNo < number)
            _currentMachineNo = number - 2;
        else if (_currentMachineNo > number)
            _currentMachineNo = number + 3;

        if (Clock.UnscaledTime <= _lastSendTime + SendInterval)
            return;

        if (PageToAsk(_currentMachineNo, Data.CountPerPage, Data.MachineSum) is not { } page)
            return;

        RpcSender.MachineDataList((uint)page);
        _lastSendTime = Clock.UnscaledTime;
    }

    /// <summary>The page number (from 1) to ask for with machine <paramref name="centre"/> in the middle; none when it sits well inside its page.</summary>
    public static int? PageToAsk(int centre, int perPage, int total)
    {
        if (perPage == 0)
            return null;

        var page = centre / perPage;
        var third = perPage / 3;
        var pages = (total + perPage - 1) / perPage;
        if (page >= 1 && centre < (page * perPage) + third)
            return page;

        if (page + 1 < pages && centre > ((page + 1) * perPage) - third)
            return page + 2;

        return null;
    }

    protected override void OnPanelEnable()
    {
        InitScrollView();
        ListenClick(_closeBtn, _ => SceneManager.Instance.CurScene?.CloseCurSubScene());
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
        if (_scrollview == null)
        {
            Log.Warn("_scrollview is null.");
            return;
        }

        _scrollview.Reposition();
        _scrollview.SetContent(Data.MachineSum, (row, index) =>
        {
            row.GetInChildren<GridItemSlot2Machine>()?.OnUpdateItem(index + 1);
            OnUpdateMachineNumber(index + 1);
        });
        var skipped = Data.CurrentMachineNo < RowsAbove + 1 ? 0 : Data.CurrentMachineNo - RowsAbove;
        var shift = skipped * _scrollview.cellHeight;
        _scrollview.Node.At += new Vector2(0, shift);
        _scrollview.Node.Get<Sheet>()!.ClipOffset -= new Vector2(0, shift);
    }
}
