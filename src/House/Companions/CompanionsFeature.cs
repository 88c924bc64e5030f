/*
 * Lets players choose a companion and its outfit, and pays the download reward once. What a player
 * has lies in wardrobes, one row for each role, while Player.RoleId and Player.Outfit hold the
 * current choice. WardrobesOf joins the two by adding the current companion when it has no row,
 * and Save writes a whole row back. ChangeRole and ChangeOutfit must keep both places in step.
 */
namespace House.Companions;

/// <summary>The players' companions: choosing one and its outfit, and the stamps that unlock them.</summary>
public sealed partial class CompanionsFeature : Feature, IItemStore
{
    /// <summary>
    /// A row in download_rewards has no content beyond the player: its presence means that the
    /// reward has been claimed.
    /// </summary>
    protected override string[] Schema =>
    [
        """
        CREATE TABLE wardrobes (
            player INTEGER NOT NULL REFERENCES players, role INTEGER NOT NULL,
            stamps INTEGER NOT NULL, unlocked INTEGER NOT NULL, worn INTEGER NOT NULL,
            PRIMARY KEY (player, role));
        CREATE TABLE download_rewards (player INTEGER PRIMARY KEY REFERENCES players);
        """,
    ];

    /// <summary>
    /// A role without a row gives an empty wardrobe instead of null, so callers test IsOwned or the
    /// counts.
    /// </summary>
    public Wardrobe WardrobeOf(Player player, int role) =>
        WardrobesOf(player).Find(wardrobe => wardrobe.Role == role) ?? new Wardrobe(role);

    protected override void Setup(FeatureSetup on)
    {
        on.Event<SignedIn>(signedIn => SendAll(signedIn.Player));
        on.Call.OnRoleChange(ChangeRole);
        on.Call.OnRoleClothesChange(ChangeOutfit);
        on.Call.OnRoleStamp(SendStamps);
        on.Call.OnRoleExchangeClothes(Exchange);
        on.Call.OnBuyStampByGold(BuyStamps);
        on.Call.OnDownloadReward(ClaimDownloadReward);
    }

    // The companion that a player started with has no row until something about it changes.
    private List<Wardrobe> WardrobesOf(Player player)
    {
        var wardrobes = Db.Query(
            $"SELECT role, stamps, unlocked, worn FROM wardrobes WHERE player = {player} ORDER BY role",
            row => new Wardrobe(row.Int(0), row.Int(1), row.Int(2), row.Int(3)));
        // The added wardrobe takes Player.Outfit both as worn and as the number unlocked, so a
        // player who started in outfit 2 owns outfits 1 and 2.
        var current = player.RoleId;
        if (!wardrobes.Exists(wardrobe => wardrobe.Role == current))
            wardrobes.Add(new Wardrobe(current, Unlocked: player.Outfit, Worn: player.Outfit));

        return wardrobes;
    }

    private void Save(Player player, Wardrobe wardrobe)
    {
        // The values go in by position, so this order must match the columns of the table.
        var (role, stamps, unlocked, worn) = wardrobe;
        Db.Execute($"INSERT OR REPLACE INTO wardrobes VALUES ({player}, {role}, {stamps}, {unlocked}, {worn})");
    }

    private void SendAll(Player player)
    {
        var claimed = Db.Exists($"SELECT 1 FROM download_rewards WHERE player = {player}");
        player.Send(CompanionMessages.List(WardrobeOf(player, player.RoleId), WardrobesOf(player), claimed));
        SendStamps(player);
    }

    private void ChangeRole(Player player, uint role)
    {
        var chosen = WardrobeOf(player, int.CreateSaturating(role));
        if (!chosen.IsOwned)
        {
            player.Send(ClientCalls.ReplyRoleChange(CompanionMessages.Refusal(CompanionRefusal.NotOwned)));
            return;
        }

        // The companion being left is saved first. Without a row it is known only through
        // player.RoleId, and would be lost as soon as that changes.
        Save(player, WardrobeOf(player, player.RoleId));
        player.RoleId = chosen.Role;
        player.Outfit = chosen.Worn;
        player.Send(CompanionMessages.RoleChanged(chosen));
    }

    private void ChangeOutfit(Player player, uint outfitId)
    {
        var current = WardrobeOf(player, player.RoleId);
        // The remainder is the outfit's number, and building the id again checks the role. For
        // role 3, 302 gives 2 and matches, 402 gives 302 and is refused, and 300 gives 0, which is
        // below the first outfit.
        var outfit = (int)(outfitId % Wardrobe.OutfitIdFactor);
        if (current.OutfitId(outfit) != outfitId || outfit < 1 || outfit > current.Unlocked)
        {
            player.Send(ClientCalls.ReplyRoleClothesChange(CompanionMessages.Refusal(CompanionRefusal.NotOwned)));
            return;
        }

        // The choice is kept in the row, for when the companion is chosen again, and on the
        // player, as the current outfit.
        Save(player, current with { Worn = outfit });
        player.Outfit = outfit;
        player.Send(CompanionMessages.OutfitChanged(outfitId));
    }

    private void ClaimDownloadReward(Player player)
    {
        // Currencies are items too, with the currency as their case number. First throws if the
        // table has no gold item.
        var gold = Tables.Item.First(item => item is { ItemType: (int)ItemKind.Money, CaseNo: (int)Currency.Gold });
        var reward = new ItemAmount(gold.Id, Tables.Tunable("download_reward_amount"));
        // The insert reports 1 row on the first claim and 0 when one exists, which stops the
        // grant. Row and reward share one attempt, so a failed grant leaves the claim open, though
        // the reply is AlreadyClaimed in either case.
        var granted = Db.Attempt(() =>
            Db.Execute($"INSERT OR IGNORE INTO download_rewards VALUES ({player})") == 1
            && Rewards.TryGrant(player, [reward], notify: false));
        player.Send(granted
            ? CompanionMessages.DownloadReward(reward)
            : ClientCalls.ReplyDownloadReward((uint)CompanionRefusal.AlreadyClaimed, "{}"));
    }
}
