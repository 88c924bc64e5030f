/*
 * Turns a won mahjong round, or a typed command, into one chat record pushed to the sessions, if
 * the hand has 8 tai or more and won gold.
 */
using House.Mahjong;

namespace House.Social;

/// <summary>Tells everybody who is online of a big mahjong hand.</summary>
public sealed partial class CertificatesFeature : Feature
{
    private const int WinText = 3902;
    private const int BigTai = 8;
    private const int LegendaryTai = 16;
    private const string BigHand = "1";
    private const string LegendaryHand = "2";

    protected override void Setup(FeatureSetup on)
    {
        on.Event<MahjongRoundEnded>(round =>
        {
            // A round without a victory or a winning player is passed over; the gold is the
            // winner's own entry in the changes.
            if (round is { Victory: { } victory, Winner: { } winner })
                Judge(winner, round.Tai, round.GoldChanges[victory.Winner]);
        });
        on.Command("certificate TAI GOLD", (player, arguments) => Judge(player, arguments.Int(0), arguments.Amount(1)));
    }

    private void Judge(Player winner, int tai, long gold)
    {
        if (tai < BigTai || gold <= 0)
            return;

        // From 8 to 15 tai the kind is "1", from 16 up it is "2".
        var kind = tai < LegendaryTai ? BigHand : LegendaryHand;
        var record = ChatRecord.Worded(ChatChannel.Certificate, Now, WinText, winner.Nickname, kind, $"{gold:N0}");
        record[ChatRecord.SubTypeKey] = MahjongSubType;
        State.Sessions.Broadcast(ChatRecord.Push(record));
    }
}
