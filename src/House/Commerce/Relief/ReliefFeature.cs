using House.Phones;

namespace House.Commerce;

/// <summary>Free gold for a player below the line, once in each waiting period; more with a verified phone.</summary>
public sealed partial class ReliefFeature : Feature
{
    public static readonly TimeSpan WaitingPeriod = TimeSpan.FromHours(4);

    protected override string[] Schema =>
        ["CREATE TABLE reliefs (player INTEGER PRIMARY KEY REFERENCES players, next_at INTEGER NOT NULL)"];

    protected override void Setup(FeatureSetup on)
    {
        // The client claims only once it has been told that it may.
        on.Event<SignedIn>(signedIn => Send(signedIn.Player, 0));
        on.Call.OnBankruptcyProtect(player => Send(player, Claim(player)));
    }

    private uint Claim(Player player)
    {
        if (player.Gold >= Tables.Tunable("bankruptcy_protect_gold_amount"))
            return NotBroke;

        if (Now.ToUnixTimeSeconds() < NextAt(player))
            return TooSoon;

        var reward = Get<PhonesFeature>().IsBound(player)
            ? "bankruptcy_protect_has_mobile_reward"
            : "bankruptcy_protect_no_mobile_reward";
        Db.Execute($"INSERT OR REPLACE INTO reliefs VALUES ({player}, {Now + WaitingPeriod})");
        Wallet.Give(player, Tables.Tunable(reward), MoneyReason.Reward);
        return 0;
    }

    private long NextAt(Player player) => Db.Scalar<long>($"SELECT next_at FROM reliefs WHERE player = {player}");

    private void Send(Player player, uint status) =>
        player.Send(ClientCalls.ReplyBankruptcyProtect(status, enabled: 1, (uint)NextAt(player)));
}
