namespace Game.Gui.Component;

/// <summary>One seat's row in the round's settlement.</summary>
public sealed class UiMjRoundSettlementInfo : Engine.Component
{
    public const int Bystander = 0;
    public const int Winner = 1;
    public const int Payer = 2;

    private const int CalmIcon = 0;
    private const int UpsetIcon = 1;

    [Bind] private Sprite icon = null!;
    [Bind] private Label nickname = null!;
    [Bind] private Label money = null!;
    [Bind] private Label addIntegral = null!;
    [Bind] private Label minusIntegral = null!;
    [Bind] private List<Item> items = [];
    [Bind] private Node winnerFrame = null!;

    public void SetNickname(string text) => nickname.Text = text;

    public void SetGainPoint(double gain) => MjGain.Show(gain, addIntegral, minusIntegral);

    public void SetGainMoney(double gain) => money.Text = MjGain.Signed(gain);

    /// <summary>Shows as many of the items as there are slots.</summary>
    public void SetItemIcons(IReadOnlyList<ItemDetail>? gained)
    {
        for (int i = 0; i < items.Count; i++)
            items[i].Show(gained?.ElementAtOrDefault(i));
    }

    /// <summary>Shows the companion as <see cref="Bystander"/>, <see cref="Winner"/> or <see cref="Payer"/>.</summary>
    public void SetMMIcon(int roleId, int state)
    {
        winnerFrame.SetActive(state == Winner);
        icon.Enabled = roleId != 0;
        if (icon.Enabled)
            GameFunc.SetMMIconAtlas(icon, roleId, state == Payer ? UpsetIcon : CalmIcon);
    }

    /// <summary>The slot of a gained item. A stamp is its companion in a stamp's frame.</summary>
    public sealed class Item
    {
        [Bind] private Sprite icon = null!;
        [Bind] private Sprite iconMM = null!;
        [Bind] private Sprite iconStamp = null!;
        [Bind] private Sprite iconBg = null!;

        public void Show(ItemDetail? item)
        {
            bool isShown = item is { Icon.Length: > 0 };
            bool isStamp = isShown && item!.IsStamp();
            iconBg.Enabled = isShown;
            icon.Enabled = isShown && !isStamp;
            iconMM.Enabled = isStamp;
            iconStamp.Enabled = isStamp;
            if (isStamp)
                GameFunc.SetMMIconAtlas(iconMM, (int)item!.CaseNo, CalmIcon);
            else if (isShown)
                icon.SpriteName = item!.Icon;
        }
    }
}
