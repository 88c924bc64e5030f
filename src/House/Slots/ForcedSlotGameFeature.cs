namespace House.Slots;

/// <summary>
/// A slot game whose next spin for a player can be made to show a case of its own, for tests: in code, or by the
/// command <see cref="ForceCommand"/> followed by a word that names the case.
/// </summary>
public abstract class ForcedSlotGameFeature<TForce> : SlotGameFeature
    where TForce : struct
{
    private readonly Dictionary<Player, TForce> _forced = [];

    /// <summary>Makes the player's next spin show a case, for tests.</summary>
    public void Force(Player player, TForce force) => _forced[player] = force;

    protected abstract string ForceCommand { get; }

    protected override void Setup(FeatureSetup on)
    {
        base.Setup(on);
        on.Command($"{ForceCommand} CASE", (player, arguments) => Force(player, ParseForce(arguments.Text(0))));
    }

    protected sealed override SlotDeal Deal(Player player, int bet, int lines) =>
        Deal(bet, lines, _forced.Remove(player, out var force) ? force : null);

    /// <summary>Deals one spin by the game's rules, showing the forced case when there is one.</summary>
    protected abstract SlotDeal Deal(int bet, int lines, TForce? forced);

    /// <summary>The case that the word names; a word that names none throws <see cref="BadCommandException"/>.</summary>
    protected abstract TForce ParseForce(string word);
}
