using static Game.Gui.Component.TableWidgets;

namespace Game.Gui.Component;

/// <summary>
/// Turns the model's results into what the settlement windows show. Lists of four are in seat order, the own seat
/// first. The rank variants are for the tables of a score race.
/// </summary>
public sealed partial class UiMjSettlementControl : Engine.Component
{
    [Bind] private UiMjRoundSettlement? _roundSettlement;
    [Bind] private UiMjTotalSettlement? _totalSettlement;
    [Bind] private UiMjRoundSettlementTiles? _roundSettlementTiles;

    private UiMjRoundSettlement? RoundSettlement => Wired(_roundSettlement, nameof(RoundSettlement));

    private UiMjTotalSettlement? TotalSettlement => Wired(_totalSettlement, nameof(TotalSettlement));

    private UiMjRoundSettlementTiles? RoundSettlementTiles =>
        Wired(_roundSettlementTiles, nameof(RoundSettlementTiles));

    public void Reset()
    {
        ResetRoundSettlement();
        ResetTotalSettlement();
        ResetRoundSettlementTiles();
    }

    public void ResetRoundSettlement() => RoundSettlement?.Reset();

    public void ResetTotalSettlement() => TotalSettlement?.Reset();

    public void ResetRoundSettlementTiles() => RoundSettlementTiles?.Reset();

    public void HideRoundSettlement() => RoundSettlement?.Hide();

    public void HideTotalSettlement() => TotalSettlement?.Hide();

    public void ReleaseMMAtlas() => TotalSettlement?.ReleaseMMAtlas();

    protected override void OnCreate() => Reset();
}
