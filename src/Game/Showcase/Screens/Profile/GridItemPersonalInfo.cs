/*
 * Writes what it is given into the labels, bar and sprites of the profile's first pane.
 * PanelProfile fills it through the setters, wires the two exposed buttons, and then calls the
 * inherited Show, which plays the coming tween. Later changes of money, bonus, credit and title go
 * through the same methods without showing the pane again.
 */
using System.Globalization;

namespace Game.Gui.Component;

/// <summary>The profile's first pane: the companion, the player's name and account, level, money and credit.</summary>
public sealed class GridItemPersonalInfo : UiProfilePane
{
    [Bind] private Label _expLabel = null!;
    [Bind] private ProgressBar _expSlider = null!;
    [Bind] private Sprite _roleSprite = null!;
    [Bind] private Label _levelLabel = null!;
    [Bind] private Label _vipLabel = null!;
    [Bind] private Button _danCheckBtn = null!;
    [Bind] private Button _depositBtn = null!;
    /// <summary>
    /// Indexed by InfoUI, so the list must keep that enum's order; a row without a label is
    /// skipped.
    /// </summary>
    [Bind] private List<Label> _baseInfoLabels = [];
    [Bind] private Label _creditLabel = null!;
    [Bind] private Node _titleObj = null!;
    [Bind] private Sprite _titleSprite = null!;

    /// <summary>The rows of the pane, in the order of the layout.</summary>
    public enum InfoUI
    {
        Nickname = 0,
        Account = 1,
        Passward = 2,
        Level = 3,
        Money = 4,
        Bonus = 5,
    }

    public Button DanCheckBtn => _danCheckBtn;

    public Button DepositBtn => _depositBtn;

    public Sprite RoleSprite => _roleSprite;

    public void SetBaseInfo(InfoUI infoUI, string content)
    {
        if (_baseInfoLabels.ElementAtOrDefault((int)infoUI) is { } label)
            label.Text = content;

        // The level shows twice: bare in its row and formatted on the plate.
        if (infoUI == InfoUI.Level)
            _levelLabel.Text = DefString.Format(TextId.ProfileLevelPlate, content);
    }

    public void SetCredit(string nickName, Credit credit) =>
        _creditLabel.Text = $"{credit.GetCredit()}";

    public void SetExpSilder(double currentExp, double maxExp)
    {
        // A maximum of zero or less gives a full bar and avoids the division. 250 of 1000 gives
        // 0.25; 1500 of 1000 is clamped to 1, while the text still reads "1,500 / 1,000".
        _expSlider.Value = maxExp <= 0 ? 1 : (float)Math.Clamp(currentExp / maxExp, 0, 1);
        _expLabel.Text = string.Create(CultureInfo.InvariantCulture, $"{currentExp:N0} / {maxExp:N0}");
    }

    public void SetVip(int rank) => _vipLabel.Text = $"{rank}";

    /// <summary>The title that the player wears, or none.</summary>
    public void ShowTitle()
    {
        var titles = PlayerData.Instance.TitleInfo;
        int worn = titles.GetInUseTitleId();
        // Id 0 means that no title is worn.
        _titleObj.SetActive(worn != 0);
        titles.SetTileIcon(worn, _titleSprite, true);
    }

    public void OnClickToOpenCreditHistory(Node clicked)
    {
        var info = PlayerData.Instance.Info;
        SceneGlobal.Instance.PanelCreditHistory?.Show(info.Nickname, info.PlayerUid, afterHideToOpenTitle: true);
    }
}
