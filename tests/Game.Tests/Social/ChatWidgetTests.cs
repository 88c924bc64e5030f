/*
 * Checks how chat text and win announcements look in the real widgets: the ticker, the lobby
 * banner and the chat row. Load brings a layout to life and returns the wanted component, and Part
 * and TextOf read its widgets by name. The ticker and banner draw from the manager queues over
 * time, so those tests alternate between adding lines and running the clock. Row tests call
 * SetMessage for the board or SetChat for a conversation and read the result.
 */
namespace Game.Tests.Social;

public sealed class ChatWidgetTests : ScreenTest
{
    /// <summary>
    /// Holds a colour tag, a format placeholder and an unclosed bracket; widgets must show it
    /// exactly as typed.
    /// </summary>
    private const string Hostile = "[FF0000]{0}[-";
    private const string Row = "gui/templates/social/chat_row";
    private const string Strips = "gui/templates/process/panel_title_bar";

    [Fact]
    public void TheTickerCutsALongLineAtAWholeCharacterAndThenTakesOnlyTheNewest()
    {
        var ticker = Load<UiChatMessage>(Strips);
        var limit = DefineValue.GetMessageBoardStringLimit();
        // The text is one character over the limit. Each tile takes two UTF-16 units and the
        // leading "a" shifts them by one, so a cut at an even unit index would split a tile.
        ChatManager.Instance.AddPublicChatMessage(Line(Hostile, "a" + Tiles(limit)));
        ticker.Show();
        RunFor(1);
        Assert.Equal($"{Hostile}：a{Tiles(limit - 1)}...", TextOf(ticker, "Line"));

        // Both lines arrive while the first is still running; only the newer one is shown next,
        // its newline turned into a blank.
        ChatManager.Instance.AddPublicChatMessage(Line("A", "missed"));
        ChatManager.Instance.AddPublicChatMessage(Line("B", "two\nlines"));
        RunUntil(() => !TextOf(ticker, "Line").StartsWith(Hostile));
        Assert.Equal("B：two lines", TextOf(ticker, "Line"));

        // The ticker must have run out before it is hidden. Line C must then still be in the queue
        // after the wait, since a hidden ticker takes nothing.
        RunUntil(() => !Part<Sprite>(ticker, "Frame").Node.ActiveInTree);
        ticker.Hide();
        ChatManager.Instance.AddPublicChatMessage(Line("C", "unseen"));
        RunFor(11);
        Assert.NotNull(ChatManager.Instance.Dequeue());
    }

    [Fact]
    public void AHiddenBannerTakesNoMoreUntilItIsShownAgain()
    {
        var banner = Load<UiLobbyCertificate>(Strips);
        CertificateManager.Instance.Enqueue(CertificateTests.Win("A"));
        CertificateManager.Instance.Enqueue(CertificateTests.Win(Hostile));
        banner.Show();
        RunFor(1);

        banner.Hide();
        RunFor(10);
        // A was taken while the banner was shown; the second win stays queued during the wait and
        // appears once the banner is back.
        Assert.Equal(1, CertificateManager.Instance.Count());

        banner.Show();
        RunFor(1);
        Assert.StartsWith(Hostile, TextOf(banner, "Info"));
    }

    [Fact]
    public void ABoardRowBreaksItsTextAndDropsTheBadgesOfAnEarlierLine()
    {
        var row = Load<TableChatMessage>(Row);
        var line = Line(Hostile, Tiles(70));
        line.TitleId = 1;
        line.Credit.Update(CreditType.Blocked, 1, 2);

        row.SetMessage(line);
        Step(5);
        // A board line holds 35 characters, counted as whole tiles: 70 make two lines.
        Assert.Equal($"{Tiles(35)}\n{Tiles(35)}", TextOf(row, "Talk"));
        Assert.Equal((Hostile, "", "credibility_4"), (row.Name.PlainText, row.Credit.Text, row.CreditIcon.SpriteName));
        Assert.Equal("title_1_s", Part<Sprite>(row, "Title").SpriteName);

        // The same row is filled again, as when rows are reused, so the credit icon and title of
        // the earlier line must be emptied.
        row.SetMessage(Line("Bao", "hi"));
        Assert.Equal(
            (" (0)", "", ""), (row.Credit.Text, row.CreditIcon.SpriteName, Part<Sprite>(row, "Title").SpriteName));

        // A ranking line without content still resets the row and logs one error.
        row.SetMessage(new ChatData { Type = ChatType.RANKING });
        Assert.Equal(("Rankings", "", ""), (row.Name.Text, row.Credit.Text, TextOf(row, "Talk")));
        Assert.Single(TakeErrors());
    }

    /// <summary>
    /// The board breaks at 35 characters and a conversation at 20. "Fresh pot of oolong," is
    /// exactly 20 and stays whole; "Bamboo Court has a free" would be 23, so the break falls before
    /// "free". Only a single word above 20 is cut inside.
    /// </summary>
    [Theory]
    [InlineData(true, "Four flowers and nothing else. Lovely garden, though.", "Four flowers and nothing else.|Lovely garden, though.")]
    [InlineData(true, "Never discard a red dragon late. Never.", "Never discard a red dragon late.|Never.")]
    [InlineData(false, "Fresh pot of oolong, fresh luck.", "Fresh pot of oolong,|fresh luck.")]
    [InlineData(false, "Bamboo Court has a free seat", "Bamboo Court has a|free seat")]
    [InlineData(false, "Supercalifragilisticexpialidocious tea", "Supercalifragilistic|expialidocious tea")]
    public void ALineBreaksAtItsLastBlankWithinTheLengthAndCutsOnlyAWordTooLongForIt(
        bool isOnTheBoard, string message, string lines)
    {
        var row = Load<TableChatMessage>(Row);

        if (isOnTheBoard)
            row.SetMessage(Line("Bao", message));
        else
            row.SetChat(Line("Bao", message));

        Assert.Equal(lines.Replace('|', '\n'), TextOf(row, "Talk"));
    }

    /// <summary>
    /// A line without a sender counts as the player's own. Own bubbles stand on the right with the
    /// time to their left.
    /// </summary>
    [Theory]
    [InlineData("Mei", true)]
    [InlineData("", true)]
    [InlineData("Bao", false)]
    public void ABubbleHoldsItsTextOnTheSpeakersSide(string from, bool isOnTheRight)
    {
        PlayerData.Instance.Info.Nickname = "Mei";
        var row = Load<TableChatMessage>(Row);

        row.SetChat(Line(from, new string('w', 70)));

        var (bubble, talk, time) = (Part<Sprite>(row, "Bubble"), Part<Label>(row, "Talk"), Part<Label>(row, "Time"));
        // 70 letters without a blank are cut at 20, giving lines of 20, 20, 20 and 10.
        Assert.Equal(4, talk.LineCount);
        Assert.True(bubble.WorldRect.Contains(talk.WorldRect.Min) && bubble.WorldRect.Contains(talk.WorldRect.Max));
        Assert.Equal(isOnTheRight, time.WorldRect.Max.X < bubble.WorldRect.Min.X);
        Assert.Equal(isOnTheRight ? 780 : 0, row.Node.Position.X);
    }

    private static string Tiles(int count) => string.Concat(Enumerable.Repeat("🀄", count));

    private static ChatData Line(string from, string message) =>
        new() { Type = ChatType.PUBLIC, From = from, Message = message };

    private static T Load<T>(string layout)
        where T : Engine.Component
    {
        var template = AssetLibrary.Current.Find<Template>(layout)!;
        var root = GlobalFunc.LoadGameObj(template, null)!;
        root.SetActive(true);
        return root.GetAllInChildren<T>(includeInactive: true)[0];
    }

    /// <summary>
    /// Hidden widgets are searched too, and the first match wins, so a name that occurs twice gives
    /// the earlier widget.
    /// </summary>
    private static T Part<T>(Engine.Component owner, string name)
        where T : Widget => owner.Node.GetAllInChildren<T>(includeInactive: true).First(part => part.Name == name);

    private static string TextOf(Engine.Component owner, string label) => Part<Label>(owner, label).PlainText;
}
