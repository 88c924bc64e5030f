/*
 * Fills a table of VIP ranks from VipDesignTable. Show activates the panel, takes the lock and
 * calls InitPanel, which writes the headings and has FillRow turn each rank's design into texts.
 * The label lists run in parallel: the same index in each belongs to the same rank. Hide and
 * ClosePanel only deactivate the panel; the lock is released in OnPanelDisable.
 */
namespace Game.Gui.Panel;

/// <summary>The five VIP ranks: how each is reached, and what it brings.</summary>
public sealed class PanelVipList : PanelBase
{
    /// <summary>
    /// Ranks run from 1 to 5 and rows from 0 to 4, so each list filled by FillRow needs an entry
    /// for every rank that has a design.
    /// </summary>
    private const int VIP_RANK_MAX = 5;
    /// <summary>
    /// Marks a figure without a value. Its meaning depends on the field: no condition for
    /// condition2, no limit for xfer_max.
    /// </summary>
    private const int Unset = -1;
    private const int DepositUnit = 1000;

    [Bind] private Label _descriptionLabel = null!;
    [Bind] private List<Label> _titleLabelList = [];
    [Bind] private List<Label> _condition1LabelList = [];
    [Bind] private List<Label> _condition2LabelList = [];
    [Bind] private List<Label> _effectiveTimeLabelList = [];
    [Bind] private List<Label> _transferQuotaLabelList = [];
    [Bind] private List<Label> _extraBonusLabelList = [];
    [Bind] private List<Label> _keepMachineTimeLabelList = [];
    /// <summary>
    /// True while the lock taken by Show is held, so disabling the panel releases nothing that Show
    /// did not take.
    /// </summary>
    private bool _isLocking;

    protected override LockScope LocksWhileOpen => LockScope.UI | LockScope.UIDepth1 | LockScope.Global;

    public void Show()
    {
        if (IsActive)
            return;

        SetActive(true);
        _isLocking = true;
        LocksWhileOpen.Lock(LockKey.VIP_LIST);
        InitPanel();
    }

    public void InitPanel()
    {
        _descriptionLabel.Text = DefString.GetString(TextId.VipDescription);
        // The headings have consecutive text ids: the label at index 2 uses VipDepositsTitle + 2.
        foreach (var (column, title) in _titleLabelList.Index())
            title.Text = DefString.GetString(TextId.VipDepositsTitle + column);

        for (int rank = 1; rank <= VIP_RANK_MAX; rank++)
        {
            // A rank without a design is skipped, and its labels keep the text they had.
            if (VipDesignTable.GetVipDesignDataByVipRank(rank) is { } design)
                FillRow(rank - 1, design);
        }
    }

    public void Hide() => ClosePanel();

    public void ClosePanel() => SetActive(false);

    public void OnCloseBtnClick()
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        // In such a scene the list is reached as a sub-scene, so that is what has to close;
        // SubSceneVipList then hides this panel when it is disabled.
        if (SceneManager.Instance.CurScene is { } scene && scene.SceneName.Contains("derby"))
            scene.CloseCurSubScene();
        else
            ClosePanel();
    }

    protected override void OnPanelDisable()
    {
        if (_isLocking)
            LocksWhileOpen.Unlock(LockKey.VIP_LIST);

        _isLocking = false;
    }

    // A text can use the table's figure or the gold that it stands for.
    private static string FormatGold(int textId, int units) =>
        DefString.Format(textId, units, (long)units * VipDesignTable.GoldUnit);

    private void FillRow(int row, VipDesignData design)
    {
        string none = DefString.GetString(TextId.VipNone);
        // The first rank is reached with any deposit, so its condition1 is not shown. For the
        // others the figure is divided by DepositUnit: 3000 appears as 3.
        _condition1LabelList[row].Text = row == 0
            ? DefString.GetString(TextId.VipAnyDeposit)
            : DefString.Format(TextId.VipDeposits, design.condition1 / DepositUnit);
        _condition2LabelList[row].Text =
            design.condition2 == Unset ? none : DefString.Format(TextId.VipLevel, design.condition2);
        _effectiveTimeLabelList[row].Text = DefString.GetString(TextId.VipDuration);
        // FormatGold widens the figure to long before multiplying, so a large quota does not
        // overflow int.
        _transferQuotaLabelList[row].Text = design.xfer_max == Unset
            ? DefString.GetString(TextId.VipNoLimit)
            : FormatGold(TextId.VipTransferMax, design.xfer_max);
        _extraBonusLabelList[row].Text =
            design.extra_bonus == 0 ? none : FormatGold(TextId.VipBonus, design.extra_bonus);
        _keepMachineTimeLabelList[row].Text = DefString.Format(TextId.VipMachineTime, design.keep_machine_time);
    }
}
