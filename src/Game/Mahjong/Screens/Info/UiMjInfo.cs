/*
 * Writes one player's data into the widgets that the layout has bound, and does nothing for a
 * widget that is missing. The card keeps no copy of the values it is given, so the widgets alone
 * hold what is shown. UiMjInfoControl owns four such cards and calls their setters.
 */
namespace Game.Gui.Component;

/// <summary>One player's card in the overlay. A layout may leave out any of its widgets.</summary>
public sealed class UiMjInfo : Engine.Component
{
    [Bind] private Label? nickname;
    [Bind] private Label? title;
    [Bind] private Label? level;
    [Bind] private Label? money;
    [Bind] private Label? totalGainPoint;
    [Bind] private Label? battleRecord;
    [Bind] private Sprite? dealer;
    [Bind] private Sprite? wind;
    [Bind] private Sprite? icon;

    /// <summary>The seats, counted from 0.</summary>
    public enum InfoPos
    {
        /// <summary>
        /// One less than the same seat in UiMjInfoControl.Pos, whose MAIN is 1, so a plain cast
        /// between the two is off by one seat.
        /// </summary>
        MAIN,
        RIGHT,
        OPPOSITE,
        LEFT,
    }

    public InfoPos infoPos { get; set; }

    public void Reset()
    {
        // Has to be an empty text, because null would leave the last player's name standing.
        SetNickname("");
        SetTitle("");
        SetLevel(1);
        SetMoney(0);
        SetTotalGainPoint(0);
        SetDealer(false);
        SetWind(0);
        SetBattleRecord("");
        icon?.Atlas = null;
    }

    /// <summary>
    /// Null keeps the present text, while an empty string clears it.
    /// </summary>
    public void SetNickname(string? text) => nickname?.Text = text ?? nickname.Text;

    public void SetTitle(string? text) => title?.Text = text ?? title.Text;

    public void SetLevel(int number) => level?.Text = $"LV {number}";

    /// <summary>Shows the class of the amount, never the amount itself.</summary>
    public void SetMoney(double amount) => money?.Text = GameFunc.GetMoneyStepText(GameFunc.GetMoneyStep(amount));

    public void SetTotalGainPoint(double gain) => totalGainPoint?.Text = MjGain.Signed(gain);

    public void SetDealer(bool isDealer) => dealer?.Enabled = isDealer;

    public void SetWind(uint seatWind) => wind?.SpriteName = WindSprites.Icon(seatWind);

    public void SetBattleRecord(string text) => battleRecord?.Text = text;

    public void SetIcon(int roleId)
    {
        if (icon != null)
            GameFunc.SetMMIconAtlas(icon, roleId, 0);
    }
}
