/*
 * Drives the marquee queue through the lobby's title panel: lines are added to the shared
 * MarqueeManager, the panel is shown, and frames run until a text is visible or must have gone.
 */
using Game.Tests.Lobby;

namespace Game.Tests.Events;

public sealed class MarqueeTests : LobbyScreenTest
{
    private static MarqueeManager Queues => MarqueeManager.Instance;

    [Fact]
    public void LinesScrollOneAfterAnotherInTheOrderOfTheirTypes()
    {
        Add(ChatType.MARQUEE, "third");
        Add(ChatType.GAME, "second");
        // The lines go in back to front, so the order seen later comes from their types: SYSTEM,
        // then GAME, then MARQUEE.
        Add(ChatType.SYSTEM, "first");
        Global.PanelTitle!.Show();
        RunUntil(() => Sees("first"));

        // Leaving and coming back must not cut the line short.
        Global.PanelTitle!.Hide(immediate: true);
        Global.PanelTitle!.Show();
        RunFor(3);
        // The line on screen has already left the queue, so of three lines two still wait.
        Assert.Equal(2, Queues.Count());

        RunUntil(() => Sees("second"), maxSeconds: 3);
        RunUntil(() => Sees("third"), maxSeconds: 6);
        RunFor(7);
        Add(ChatType.GAME, "late");
        RunUntil(() => Sees("late"), maxSeconds: 5.1);
    }

    [Fact]
    public void AJackpotAnnouncementReplacesTheLastAndIsDroppedWithoutAJackpot()
    {
        Add(ChatType.MARQUEE, "old", jackpot: 4);
        Add(ChatType.MARQUEE, "new", jackpot: 5);
        Assert.Equal(1, Queues.Count());

        Global.PanelTitle!.Show();
        RunFor(2);
        // No jackpot was ever reported here, so the line leaves the queue unseen.
        Assert.Equal((0, false), (Queues.Count(), Sees("new")));
    }

    private static void Add(int type, string text, int jackpot = 0) => Queues.AddMarqueeData(new MarqueeData(new JsonObject
    {
        ["1"] = type,
        ["21"] = jackpot > 0 ? MarqueeSubType.JpAnnounce : MarqueeSubType.Normal,
        ["10"] = new JsonObject { ["11"] = 2, ["12"] = text, ["13"] = new JsonArray(jackpot) },
    }));
}
