/*
 * Walks the race sheet through its unhappy cases: a ranking without entries, an exchange met by a
 * notice about an overfull backpack, one that ends in an error, and a list with no race left. Play
 * swaps in its own race content before the player starts. The two helpers both begin on the
 * exchange tab that Play opens, and their order matters, because the second takes away the six
 * tokens that Play handed out.
 */
using House.Commerce;
using House.Money;
using Wire;

namespace Journeys.Mahjong;

/// <summary>
/// A single race that is yet to run, with more offers than the sheet holds; failed exchanges; then no race.
/// </summary>
public sealed class RaceTrouble : Journey
{
    private const int RaceToken = 208;

    private const string OneFixedRace = """
        [race]
          is_active = 1
          time_type = 2
        id | name     | type | start_time   | end_time     | race_table_group_id | race_reward_id | item_combine_ids
        1  | Gala Cup | 1    | 202703120000 | 202703130000 | 1                   | 1              | 101,102,103,104,105

        """;

    public override void Play(Rig rig, Player player)
    {
        // Everything before the [race_table_group] heading gives way to the single race, and the
        // rest is kept. Without that heading IndexOf gives -1 and the slice throws.
        rig.EditContent("tables/mahjong/races.rows", rows => OneFixedRace + rows[rows.IndexOf("[race_table_group]")..]);
        player.StartAsNewPlayer();
        player.EnterMahjongLobby();
        player.Click("Races");
        player.Click("Race_mahjong/Enter");
        player.Click("RankTab");
        player.ExpectText("Nobody has raced yet");
        player.Wait(1);
        player.Shot("nobody");

        rig.Command($"item {RaceToken} 6");
        player.Click("ExchangeTab");
        player.ExpectText("6/30");
        ExchangeWithAFullBackpack(rig, player);
        ExchangeLostTokens(rig, player);

        rig.StopClient();
        // The jump has to pass the end_time of the only race row, or the list would not be empty.
        rig.Time.Advance(TimeSpan.FromDays(4));
        rig.StartClient();
        player.SignInAgain();
        player.EnterMahjongLobby();
        player.Click("Races");
        player.ExpectText("No race is planned");
        player.Click("Back");
        player.Expect("QuickPlay");
    }

    private static void ExchangeWithAFullBackpack(Rig rig, Player player)
    {
        // Doubled braces interpolate and single ones are literal, so the client receives
        // {"208":6,"501":1}.
        rig.OnHouse((_, me) => me.Send(ClientCalls.ReplyItemList(0, 1, $$"""{"{{RaceToken}}":6,"501":1}""")));
        player.Click("Offer1/Exchange");
        player.ExpectText("overfull");
        player.Click("Confirm");
        player.ExpectText("from 1 to");
        player.Click("Confirm");
    }

    // The house has lost the tokens without the client's knowing.
    private static void ExchangeLostTokens(Rig rig, Player player)
    {
        rig.Log.Allow("get error");
        // Six is the whole amount granted in Play, so the house has nothing left to pay with while
        // the client still offers the exchange.
        rig.OnHouse((house, me) => house.Get<BackpackFeature>().TryRemove(me, new ItemAmount(RaceToken, 6)));
        player.Click("Offer1/Exchange");
        player.Click("Confirm");
        player.ExpectText("Error:");
        player.Click("Confirm");
        player.Click("DescriptionTab");
    }
}
