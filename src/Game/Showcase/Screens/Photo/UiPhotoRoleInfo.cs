/*
 * Fills the companion's profile sheet and its stamp line, and handles buying missing stamps with
 * gold. SetRoleInfo writes the texts from the role's row, and SetStampCount puts the result of
 * StampLine on the label, the button and the bar. SetStepStampMax gives the need that such a line
 * is measured against. Buying goes from ShowUseCoinToBuyStamp through the message box to Buy,
 * which either sends the request or offers a deposit.
 */
namespace Game.Gui.Component;

/// <summary>
/// The companion's profile sheet, with the stamps held towards the next outfit, and the purchase of the rest.
/// </summary>
public sealed class UiPhotoRoleInfo : UiPhotoSlide
{
    private const string BuySprite = "photo_btn_txt_buy";
    private const string UnlockSprite = "photo_btn_txt_unlock02";

    [Bind] private Label _typeLabel = null!;
    [Bind] private Label _introduceLabel = null!;
    [Bind] private Label _stampTitleLabel = null!;
    [Bind] private Label _stampIntroduceLabel = null!;
    [Bind] private Label _stampLabel = null!;
    [Bind] private Label _limitLabel = null!;
    [Bind] private ProgressBar _stampBar = null!;
    [Bind] private Button _stampBtn = null!;
    [Bind] private Sprite _stampBtnSprite = null!;

    public Action? OnStamp { get; set; }

    protected override string SlideKey => "PhotoRoleInfoTween";

    /// <summary>The text, button picture and fill of the stamp line.</summary>
    public static (string Text, string Button, float Fill) StampLine(int clothesCount, int count, int needCount)
    {
        // A number past the last outfit means that nothing is left to unlock: the bar is full and
        // the counts are not used.
        if (clothesCount > RoleData.OutfitCount)
            return (DefString.GetString(TextId.PhotoStampsComplete), BuySprite, 1);

        string enough = DefString.GetString(TextId.PhotoStampsEnough);
        // The held count takes the short colour below the need and otherwise the same colour as
        // the need itself.
        string heldColour = count < needCount ? DefString.GetString(TextId.PhotoStampsShort) : enough;
        string text = DefString.Format(TextId.PhotoStampLine, clothesCount, heldColour, count, enough, needCount);
        // A need of 0 or less counts as full, which also avoids dividing by zero. The cast keeps
        // the fraction: 3 of 12 gives 0.25, where whole numbers would give 0, and 15 of 12 is held
        // at 1.
        float fill = needCount <= 0 ? 1 : Math.Min(1, (float)count / needCount);
        return (text, count < needCount ? BuySprite : UnlockSprite, fill);
    }

    public void SetRoleInfo(int roleId)
    {
        // For an unknown role the sheet keeps its earlier texts.
        if (RoleRows.Of(roleId) is not { } row)
            return;

        _typeLabel.Text = DefString.Format(TextId.PhotoRoleType, row.Constellation, row.BloodType, row.BodyType);
        _introduceLabel.Text = row.Introduce;
        _stampTitleLabel.Text = DefString.GetString(TextId.PhotoStampTitle);
        _stampIntroduceLabel.Text = row.StampIntroduce;
        var outfits = DesignTableManager.Instance.GetDesignTable<RoleClothesDesignTable>();
        // An outfit's id is the role's id times the factor plus its number from 1. An outfit
        // without a row, or with is_public 0, is not counted.
        int released = Enumerable.Range(1, RoleData.OutfitCount)
            .Count(n => RoleRows.Outfit(roleId * RoleData.OutfitIdFactor + n) is { is_public: not 0 });
        _limitLabel.Text = DefString.Format(TextId.PhotoOutfitLimit, released);
    }

    /// <summary>
    /// The stamps that the outfit after <paramref name="exchangeCount"/> takes; 0 when all are unlocked.
    /// </summary>
    public int SetStepStampMax(int exchangeCount) =>
        exchangeCount is >= 0 and < RoleData.OutfitCount ? DefineValue.GetRoleClothesStamp(exchangeCount + 1) : 0;

    public void SetStampCount(int clothesCount, int count, int needCount)
    {
        var (text, button, fill) = StampLine(clothesCount, count, needCount);
        _stampLabel.Text = text;
        _stampBtnSprite.SpriteName = button;
        _stampBar.Value = fill;
    }

    /// <summary>Offers the missing stamps for gold; with too little gold it offers a deposit instead.</summary>
    public void ShowUseCoinToBuyStamp(string message, int price, int roleId)
    {
        // Only Confirm carries an action, so Cancel leaves the gold and the stamps untouched.
        var buttons =
            new List<PopupBtnData> { new(DefString.Confirm, () => Buy(price, roleId)), new(DefString.Cancel) };
        SceneGlobal.Instance.PopupWndMgr.CoinMessageBox.Show(message, buttons, price);
    }

    public void ShowRoleInfo(Action? action)
    {
        SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
        SlideIn(action);
    }

    public void HideRoleInfo(Action? action) => SlideOut(action);

    protected override void OnCreate() => _stampBtn.Clicked.Set(() => OnStamp?.Invoke());

    private static void Buy(int price, int roleId)
    {
        // The gold is compared when the player confirms, so a change while the message was open is
        // taken into account. Gold equal to the price is enough.
        if (PlayerData.Instance.Info.Gold < price)
        {
            var deposit = new PopupBtnData(DefString.GetString(TextId.GoToDeposit), () =>
            {
                TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_PHOTO_SHOW_DEPOSIT_WHEN_NOT_ENOUGH_MONEY);
                DepositManager.Instance.RequestDeposit();
            });
            SceneGlobal.Instance.PopupWndMgr.MsgBox.ShowWithLogId(
                TextId.GoldShortAsk, DefString.GetString(TextId.GoldShortAsk), [deposit, new(DefString.Cancel)], null);
            return;
        }

        // This only sends the request; neither the gold nor the stamp line is changed here.
        ServerRpc.BuyStampByGold((uint)roleId, (uint)price);
    }
}
