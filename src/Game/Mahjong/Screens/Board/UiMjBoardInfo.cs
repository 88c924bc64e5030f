namespace Game.Gui.Component;

/// <summary>The board's figures: the stakes, the round, the tiles left, and the own seat's money and marks.</summary>
public sealed class UiMjBoardInfo : Engine.Component
{
    private const double TooMuchToShow = 1_000_000_000;

    [Bind] private Label gold = null!;
    [Bind] private Label round = null!;
    [Bind] private Sprite roundWind = null!;
    [Bind] private Label bet = null!;
    [Bind] private Label tai = null!;
    [Bind] private Sprite wind = null!;
    [Bind] private Node dealer = null!;
    [Bind] private Label dealerCount = null!;
    [Bind] private Label gainGold = null!;
    [Bind] private Label remainTile = null!;

    /// <summary>What stands for the table's figures, and tells nothing while there is no round.</summary>
    [Bind] private List<Node> _tableFigures = [];

    public static string GetWindRoundText(uint winRound) =>
        GameInfoData.IsSeat(winRound) ? DefString.GetString(TextId.BoardWindEast + (int)winRound - 1) : "";

    public static string GetDealerPosText(uint dealerPos) => GetWindRoundText(dealerPos);

    /// <summary>How often a dealer has kept the deal.</summary>
    public static string DealerCountText(uint count) => count == 0 ? "" : $"+{count}";

    public void SetMoney(double money) => gold.Text = money < TooMuchToShow ? $"{money}" : "999999999+";

    /// <summary>Both are winds. Between games there is no round to name, and the table's figures are put away.</summary>
    public void SetRound(uint windRound, uint dealerPos)
    {
        bool isRound = GameInfoData.IsSeat(windRound);
        round.Text = DefString.Format(TextId.BoardRound, GetWindRoundText(windRound), GetDealerPosText(dealerPos));
        round.Enabled = isRound;
        roundWind.SpriteName = WindSprites.Sign(windRound);
        _tableFigures.ForEach(figure => figure.SetActive(isRound));
    }

    public void SetBet(int bet) => this.bet.Text = $"{bet}";

    public void SetTai(int tai) => this.tai.Text = $"{tai}";

    public void SetWind(uint wind) => this.wind.SpriteName = WindSprites.Icon(wind);

    public void SetDealer(bool isDealer, uint count)
    {
        dealer.SetActive(isDealer);
        dealerCount.Text = DealerCountText(count);
    }

    public void SetTotalGainPoint(double totalGainPoint) => gainGold.Text = $"{totalGainPoint}";

    public void SetRemainTile(uint remainTile) => this.remainTile.Text = $"{remainTile}";
}
