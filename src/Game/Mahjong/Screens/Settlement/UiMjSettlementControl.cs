namespace Game.Gui.Component;

/// <summary>
/// Turns the model's results into what the settlement windows show. Lists of four are in seat order, the own seat
/// first. The rank variants are for the tables of a score race.
/// </summary>
public sealed partial class UiMjSettlementControl : Engine.Component
{
    [Bind] private UiMjRoundSettlement _roundSettlement = null!;
    [Bind] private UiMjTotalSettlement _totalSettlement = null!;
    [Bind] private UiMjRoundSettlementTiles _roundSettlementTiles = null!;

    public void Reset()
    {
        ResetRoundSettlement();
        ResetTotalSettlement();
        ResetRoundSettlementTiles();
    }

    public void ResetRoundSettlement() => _roundSettlement.Reset();

    public void ResetTotalSettlement() => _totalSettlement.Reset();

    public void ResetRoundSettlementTiles() => _roundSettlementTiles.Reset();

    public void HideRoundSettlement() => _roundSettlement.Hide();

    public void HideTotalSettlement() => _totalSettlement.Hide();

    public void ReleaseMMAtlas() => _totalSettlement.ReleaseMMAtlas();

    protected override void OnCreate() => Reset();
}
