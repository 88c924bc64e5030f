/*
 * Writes the player's figures to the labels and switches the reminders on or off. Each control is
 * nullable and reached through a null-conditional access, so a caller need not know which of them
 * the layout has. The setters take their value from the caller, while RefreshGold and RefreshBonus
 * read it from Player.
 */
namespace Game.Gui.Panel;

// The player's figures and reminders. The title bar shows them too, so a layout may leave any of these out.
public sealed partial class PanelLobby
{
    [Bind] private Label? _title;
    [Bind] private Label? _name;
    [Bind] private Label? _nickname;
    [Bind] private Label? _dan;
    [Bind] private Label? _money;
    [Bind] private Label? _bonus;
    [Bind] private Sprite? _messageRemind;
    [Bind] private Sprite? _dailySignRemind;
    [Bind] private Sprite? _dailyMissionRemind;
    [Bind] private Sprite? _storeDiscountRemind;
    [Bind] private Node? _menuRemind;

    public void SetTitle(string text)
    {
        _title?.Text = text;
        // An empty text hides the title's node, and a later one that is not empty shows it again.
        _title?.Node.SetActive(text.Length > 0);
    }

    public void SetName(string text) => _name?.Text = text;

    public void SetNickname(string text) => _nickname?.Text = text;

    /// <summary>
    /// Without the label the right side is not evaluated either, so no text is formatted.
    /// </summary>
    public void SetDan(int dan) => _dan?.Text = DefString.Format(TextId.MjLobbyDan, dan);

    public void SetMoney(double amount) => _money?.Text = Player.Info.GetMoneyString(amount);

    public void SetBonus(double amount) => _bonus?.Text = $"{amount:0}";

    public void RefreshGold() => SetMoney(Player.Info.Gold);

    /// <summary>Puts the bonus on the money label, in place of the gold.</summary>
    public void RefreshBonus() => SetMoney(Player.Info.Bonus);

    public void SetMessageRemind() => _messageRemind?.Node.SetActive(Player.Message.Count != 0);

    /// <summary>
    /// The reward is due from NextGetRewardTime itself on: at 500 with a next time of 500, the
    /// reminder shows.
    /// </summary>
    public void SetDailyRewardRemind() =>
        _dailySignRemind?.Node.SetActive(GameTime.instance.GetAdjustTime() >= Player.DailyReward.NextGetRewardTime);

    public void SetDailyMessionRemind() => _dailyMissionRemind?.Node.SetActive(Player.DailyMission.IsOneFinish());

    public void SetStoreDiscountRemind() => _storeDiscountRemind?.Node.SetActive(Player.Info.StoreDiscountStatue);

    public void SetMenuRemind() => _menuRemind?.SetActive(false);
}
