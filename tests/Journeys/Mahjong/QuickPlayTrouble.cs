/*
 * Drives quick play through its failures in one run, each of which must leave the lobby ready for
 * the next click. The first refusal comes from real gold limits; those in the table are replies
 * that the house sends without a sign-up. Later steps try other ways into and out of the lobby,
 * and the table list is emptied last because nothing here fills it again.
 */
using Game.Project.Player;
using House.Mahjong;
using Wire;

namespace Journeys.Mahjong;

/// <summary>Quick play works again after a refusal, a cancellation and a lost link, and each refusal is told.</summary>
public sealed class QuickPlayTrouble : Journey
{
    /// <summary>
    /// 119 seconds must read as 2 min, where whole-number division would give 1. Code 10 shows its
    /// number after the text, and 7 has a message of another form.
    /// </summary>
    private static readonly (uint Code, uint Seconds, string Text)[] Refusals =
    [
        (5, 119, "maintenance in 2 min"),
        (6, 0, "already seated"),
        (10, 0, "not open just now. (10)"),
        (7, 0, "Error: Sign up enter[eventId:7]"),
    ];

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.EnterMahjongLobby();
        // Ten minutes to fill a table keep a game from starting while the journey signs up and
        // withdraws.
        rig.OnHouse(house => house.Get<MahjongFeature>().Pace = new() { Filling = TimeSpan.FromMinutes(10) });
        SendInGameNotices(rig, player);

        rig.Command("gold 500");
        player.Click("QuickPlay");
        player.ExpectText("outside this table's limits");
        player.Click("Confirm");
        foreach (var (code, seconds, text) in Refusals)
        {
            rig.OnHouse((_, me) => me.Send(ClientCalls.MJ_ConfirmSignUp(1, 0, code, 0, seconds)));
            player.ExpectText(text);
            player.Click("Confirm");
        }

        rig.Command("gold 5000");
        player.Click("QuickPlay");
        player.Wait(4);
        Assert.Equal("1", player.Read("Awaited"));
        player.Click("Withdraw");

        player.Click("QuickPlay");
        player.Expect("Withdraw");
        rig.CutLink();
        // The old button has to go first, or the later click on Withdraw could hit it.
        player.ExpectGone("Withdraw");
        player.DismissPopups();
        player.Click("QuickPlay");
        player.Click("Withdraw");

        // Another screen may ask for the table list to be open on arrival.
        player.Click("home");
        player.ExpectScene("platformlobby");
        player.DismissPopups();
        // Set before the lobby comes into view, this decides what opens there: 1 the table list, 2
        // the races.
        PlayerData.Instance.GamePlatform.SwitchSubscene = 1;
        player.EnterMahjongLobby(dismissPopups: false);
        player.Expect("Table1");
        PlayerData.Instance.GamePlatform.SwitchSubscene = 2;
        player.Click("Back");
        player.Expect("Race_mahjong");
        player.Click("Back");

        foreach (string service in new[] { "store", "item" })
        {
            player.Click($"panel_title_bar/{service}");
            player.Click("Back");
        }

        player.Click("GrandTable");
        player.ExpectText("To be continued");
        player.Click("Confirm");

        rig.Log.Allow("cannot get table index.");
        MjData.Current.TableListsData.tables.Clear();
        rig.Command("gold 6000");
        player.Click("QuickPlay");
        player.Wait(1);
        Assert.Single(rig.Log.Lines, line => line.Contains("cannot get table index."));
        player.Click("PickTable");
        player.ExpectText("No table is open");
    }

    // A notice counts only if it names the platform that the player is on.
    private static void SendInGameNotices(Rig rig, Player player)
    {
        (uint Command, List<uint> Platforms, uint InGame)[] notices =
            [(33, [3], 0), (33, [2], 1), (34, [], 1), (35, [2], 1), (34, [2], 0)];
        // The order matters, as each expected value builds on the one before: 33 for platform 2
        // sets 1, the empty list and command 35 leave it, and 34 for platform 2 sets 0.
        foreach (var (command, platforms, inGame) in notices)
        {
            rig.OnHouse((_, me) => me.Send(ClientCalls.PlayerGamePlatformMahjongClientCmd(command, platforms, [])));
            player.Wait(0.1);
            Assert.Equal(inGame, PlayerData.Instance.GamePlatform.IsPlayGame);
        }
    }
}
