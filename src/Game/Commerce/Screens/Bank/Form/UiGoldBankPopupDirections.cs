/*
 * Fills a limit label and a fee label for each VIP rank whenever the popup opens. Show covers the
 * panel; Hide only switches the node off, and the OnDisable that follows lifts the mask and the
 * lock through Release.
 */
namespace Game.Gui.Component;

/// <summary>The bank's rules, with the limit and the fee of each VIP rank.</summary>
public sealed class UiGoldBankPopupDirections : GoldBankPart
{
    private const int VIP_RANK_MAX = 5;

    [Bind] private List<Label> _transferLabels = [];
    [Bind] private List<Label> _feeLabels = [];

    protected override string LockKey => "GoldBankPopupDirections";

    public void Show()
    {
        CoverPanel();
        Node.SetActive(true);
        InitData();
    }

    public void InitData()
    {
        for (int rank = 1; rank <= VIP_RANK_MAX; rank++)
        {
            // Rank 1 uses label 0, so both lists need at least five labels. A rank without data
            // shows a limit of 0, not unlimited.
            int limit = VipDesignTable.GetVipDesignDataByVipRank(rank)?.xfer_max ?? 0;
            _transferLabels[rank - 1].Text = UiGoldBankInfo.IsQuotaUnlimit(limit)
                ? DefString.GetString(TextId.BankUnlimited)
                : DefString.Format(TextId.BankRulesLimit, limit);
            _feeLabels[rank - 1].Text = DefString.Format(TextId.BankRulesFee, VipDesignTable.GetFeeRateByVipRank(rank));
        }
    }

    public void Hide() => Node.SetActive(false);

    public void OnCloseBtnClick()
    {
        PlayClick();
        Hide();
    }
}
