namespace Game.Gui.Panel;

/// <summary>The wait for a table to fill: its stakes, the players who are still missing, and a way to cancel.</summary>
public sealed class PanelJoinBoard()
    : PopupPanel(LockKey.JOIN_BOARD_TWEEN, LockKey.JOIN, LockScope.UI | LockScope.SystemUI)
{
    [Bind] private Label _betLabel = null!;
    [Bind] private Label _taiLabel = null!;
    [Bind] private Label _waitAmountLabel = null!;
    [Bind] private Label _baseLabel = null!;
    [Bind] private Button _btn = null!;
    [Bind] private Sprite _portrait = null!;

    /// <summary>The other players' pictures, in the order in which they sit down.</summary>
    [Bind] private List<Node> _guests = [];
    private Action? _btnCb;

    /// <summary>Runs once when the panel has gone.</summary>
    [Transient]
    public Action? FinishedCallback { get; set; }

    /// <summary>Does nothing while the panel is shown.</summary>
    public void Show(uint waitAmount, int bet, int tai, int round, int round_type, Action? btnCb)
    {
        if (IsActive)
            return;

        _btnCb = btnCb;
        Open();
        GameFunc.SetMMIconAtlas(_portrait, PlayerData.Instance.Role.CharNo, 0);
        _betLabel.Text = $"{bet}";
        _taiLabel.Text = $"{tai}";
        string unit = DefString.GetString(round_type != 0 ? TextId.JoinWindRounds : TextId.JoinHands);
        _baseLabel.Text = DefString.Format(TextId.JoinLength, " ", round, unit);
        StartRoutine(CountDown(waitAmount));
    }

    protected override void OnPanelEnable() => ListenClick(_btn, OnCancelClick);

    protected override void OnPanelDisable()
    {
        base.OnPanelDisable();
        var finished = FinishedCallback;
        FinishedCallback = null;
        finished?.Invoke();
    }

    private IEnumerator CountDown(uint waitAmount)
    {
        ShowAwaited(waitAmount);
        for (uint awaited = waitAmount; awaited > 0; awaited--)
        {
            yield return Wait.Seconds(1);
            ShowAwaited(awaited);
        }
    }

    private void ShowAwaited(uint awaited)
    {
        _waitAmountLabel.Text = $"{awaited}";
        for (int seat = 0; seat < _guests.Count; seat++)
            _guests[seat].SetActive(seat < _guests.Count - awaited);
    }

    private void OnCancelClick(Node button)
    {
        if (!TakeClick())
            return;

        _btnCb?.Invoke();
        Hide();
    }
}
