namespace Game.Gui.Component;

/// <summary>The two things that a transfer needs, a VIP rank and a linked phone, and the way to each.</summary>
public sealed class UiGoldBankVipAndMobile : Engine.Component
{
    [Bind] private Node _objBtnVip = null!;
    [Bind] private Node _objBtnVipLv = null!;
    [Bind] private Sprite _uiSpriteLv = null!;
    [Bind] private Node _objBtnMobile = null!;
    [Bind] private Node _objBtnMobileOff = null!;

    public void InitData()
    {
        bool isBound = PlayerData.Instance.Bank.IsMobileBind();
        _objBtnMobileOff.SetActive(isBound);
        _objBtnMobile.SetActive(!isBound);

        int rank = PlayerData.Instance.Info.VipRank;
        _objBtnVip.SetActive(rank <= 0);
        _objBtnVipLv.SetActive(rank > 0);
        if (rank > 0)
            _uiSpriteLv.SpriteName = $"lable_number0{rank}";
    }
}
