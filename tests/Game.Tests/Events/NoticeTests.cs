/*
 * Follows bulletins from the house's command to the marquee and to the paged board. Every test
 * starts signed in, and reading a line with GetMarqueeData takes it off the queue, so the counts
 * tell what is left.
 */
using Wire;

namespace Game.Tests.Events;

public sealed class NoticeTests : DeedTest
{
    public NoticeTests() => SignIn();

    private static MarqueeManager Marquee => MarqueeManager.Instance;

    [Fact]
    public void ABulletinScrollsOnceAndIsAskedForOnceAMinute()
    {
        Ask(Data.SystemNotice.Check);
        Assert.StartsWith("Welcome", Marquee.GetMarqueeData()!.Message);

        Command("bulletin Tea Fresh oolong today");
        Ask(Data.SystemNotice.Check);
        // The last request was less than a minute ago, so this check brings nothing new.
        Assert.Equal(0, Marquee.Count());

        RunFor(61);
        Ask(Data.SystemNotice.Check);
        // The count is read after the line is taken; 0 means that the welcome did not come a
        // second time.
        Assert.Equal(("Fresh oolong today", 0), (Marquee.GetMarqueeData()!.Message, Marquee.Count()));
    }

    [Fact]
    public void BulletinsComeInPagesAndAnUnreadableOneKeepsTheOld()
    {
        for (int number = 1; number <= 11; number++)
            Command($"bulletin No{number} Text");
        Ask(() => RpcSender.GetBulletinBoard(2));
        Push(ClientCalls.ReplyGetBulletinBoard(2, 2, "[{"));

        var board = BulletinBoardManager.Instance;
        Assert.Single(TakeErrors());
        // Eleven bulletins and the welcome make twelve, newest first and ten to a page, so page 2
        // holds the oldest two.
        Assert.Equal(["No1", "Welcome"], board.GetPageData(2).Select(bulletin => bulletin.Title));
        Assert.Equal((2u, false), (board.TotalPages, board.IsPageDataExist(1)));
    }
}
