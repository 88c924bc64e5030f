/*
 * Subscribes at setup to the events for rounds, hands, games and deposits and turns each into
 * deeds. Every path, the developer command's included, ends in Count, which alone publishes.
 * Nothing is stored here, so any tally is up to the listeners.
 */
using House.Mahjong;

namespace House.Deeds;

/// <summary>Retells what the tables and the store announce as <see cref="DeedDone"/>.</summary>
public sealed class DeedsFeature : Feature
{
    protected override void Setup(FeatureSetup on)
    {
        on.Event<RoundPlayed>(CountRound);
        on.Event<MahjongRoundEnded>(CountVictory);
        on.Event<MahjongGameEnded>(CountGame);
        on.Event<DepositMade>(deposit => Count(deposit.Player, Deed.GoldDeposited, deposit.Gold));
        on.Command("deed NUMBER AMOUNT", (player, arguments) => Count(player, (Deed)arguments.Int(0), arguments.Amount(1)));
    }

    private void CountRound(RoundPlayed round)
    {
        if (round.Platform != Platform.Mahjong)
            return;

        Count(round.Player, Deed.HandPlayed);
        Count(round.Player, Deed.GoldWon, round.GoldChange);
        if (round.Won)
            Count(round.Player, Deed.HandWon);
    }

    private void CountVictory(MahjongRoundEnded hand)
    {
        if (hand.Winner is not { } winner || hand.Victory is not { } victory)
            return;

        // As many as the winner reads on the settlement, which is what a mission for tai counts.
        Count(winner, Deed.TaiScored, victory.TaiShownToWinner);
        // Without a discarder the winner drew the winning tile, so this deed comes on top of the
        // tai.
        if (hand.Discarder is null)
            Count(winner, Deed.SelfDrawn);
    }

    private void CountGame(MahjongGameEnded game)
    {
        foreach (var player in game.Table.Players)
            Count(player, Deed.GameFinished);
    }

    /// <summary>
    /// Drops amounts of zero or less, so callers may pass raw changes: a round with a GoldChange of
    /// -300 counts as HandPlayed but publishes no GoldWon.
    /// </summary>
    private void Count(Player player, Deed deed, long amount = 1)
    {
        if (amount > 0)
            Events.Publish(new DeedDone(player, deed, amount));
    }
}
