/*
 * Checks the system popups from the player's side: message boxes, scrolling messages, card, coin
 * and network popups, the loading bar and the web view. The constructor loads the system panels,
 * then tests show a popup, click its captions and run time on for its tweens. Callbacks write to
 * _heard, so order and timing can be compared, and Locks shows whether the input locks were given
 * back. Web tests put a small in-memory site behind the transport, and rule tests swap in their
 * own replacement table.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text.Json;

namespace Game.Tests.Ui;

public sealed class PopupTests : ScreenTest
{
    private readonly List<string> _heard = [];

    public PopupTests() => LoadSystemPanels();

    [Theory]
    [InlineData("a", "a")]
    [InlineData("a b", "b")]
    [InlineData("a b c", "a")]
    [InlineData("a b c", "b")]
    [InlineData("a b c", "c")]
    public void AButtonAnswersOnceAfterTheCloseCallbackAndTheUnlock(string captions, string chosen)
    {
        // Each entry also notes how many locks are held at that moment. "closed 1" followed by "a
        // 0" thus proves that the close callback runs under the lock and the button's answer after
        // it.
        var buttons = captions.Split().Select(
            text => new PopupBtnData(text, () => _heard.Add($"{text} {Locks.Count()}")));
        Popups.MsgBox.Show("Well?", [.. buttons], () => _heard.Add($"closed {Locks.Count()}"));

        Click(chosen);
        // A second press and a Hide during the close must not add another answer. Nothing is heard
        // until the closing tween has ended.
        Click(chosen, after: 0);
        Popups.MsgBox.Hide();
        Assert.Empty(_heard);

        RunFor(0.5);
        Assert.Equal(["closed 1", $"{chosen} 0"], _heard);
        Assert.False(Popups.MsgBox.SysMsgIsInShowing());
    }

    [Fact]
    public void WaitingBoxesComeInOrderAndEachIsModal()
    {
        // The third box is queued by the first one's close callback, when "second" is already
        // waiting, so it comes last. It has a duration of 1 instead of a button and closes by
        // itself.
        Popups.MsgBox.Show("first", () => Popups.MsgBox.Show("third", 1, Note("timed out")));
        Popups.MsgBox.Show("second");

        // Closed while it is still opening, as soon as it takes presses: it comes into sight in the first frame.
        Click("Confirm", after: FrameSeconds + Sheet.ArrivalSeconds);
        RunFor(0.6);
        Assert.True(Sees("second"));
        Assert.Equal(["ALL@MessageBox"], Locks);

        Click("Confirm");
        RunFor(0.6);
        Assert.True(Sees("third") && !Sees("Confirm"));

        RunFor(1);
        Assert.Equal(["timed out"], _heard);
        Assert.Empty(Locks);
    }

    [Fact]
    public void ACallbackAddedToAShownRequestRunsAndThoseOfClearedRequestsDoNot()
    {
        var shown = QueryData.Of("first", [new PopupBtnData("Fine")], Note("first"));
        Popups.MsgBox.Show(shown);
        Popups.MsgBox.Show("second", Note("second"));
        // Added to a request already on screen, so it runs after the callback given at creation.
        shown.AddCloseCb(Note("added"));
        // Drops the waiting "second" together with its callback, and leaves the box on screen
        // alone.
        Popups.MsgBox.ClearMsgBoxQueue();

        Click("Fine");
        RunFor(0.5);

        Assert.Equal(["first", "added"], _heard);
        Assert.Empty(Locks);
    }

    [Theory]
    [InlineData("Fine", "fine")]
    [InlineData("Close", "")]
    public void TheScrollingMessageAnswersAtTheClickAndDropsItsCloseCallback(string way, string heard)
    {
        Popups.MsgBox.ShowWithScrollBar(
            QueryData.Of("Rules", [new PopupBtnData("Fine", Note("fine"))], Note("closed")));

        Click(way);
        // Compared before the closing time below has run, so the button's answer does not wait for
        // the tween. The second comparison would catch a close callback that came late.
        Assert.Equal(heard, string.Concat(_heard));

        RunFor(0.5);
        Assert.Equal(heard, string.Concat(_heard));
        Assert.Empty(Locks);
    }

    [Fact]
    public void TheMonthlyCardKeepsItsFirstPartUntilThatHasClosed()
    {
        var card = Global.PanelSpecialPopup!;
        card.ShowMonthlyCardInfo(Note("info"));
        // Refused while the info part is open: neither its text nor its callback ever shows up.
        card.ShowBuyMonthlyCard(Note("offer"));
        RunFor(0.5);
        Assert.False(Sees(DefString.GetString(TextId.MonthlyCardOffer)));

        card.Hide();
        // Accepted right after Hide, without waiting for the closing tween to end.
        card.ShowGetMonthlyCard("Your gift", Note("gift"));
        RunFor(0.5);

        Assert.True(Sees("Your gift"));
        Assert.Equal(["info"], _heard);
    }

    [Fact]
    public void TheMessageBoxOutlivesThePanelManagerAndTheOthersAreLoadedAgain()
    {
        Popups.MdPopup.Show(1, 1, "Hello", null);
        // Takes the open popup down with the manager, and the lock that the popup held must go
        // too.
        PanelManager.Instance.Node.Destroy();
        Step(2);
        Global.OnPreloginToDoSomething();
        Assert.Null(Global.PanelMdPopup);
        Assert.Empty(Locks);

        // The message box must still work between the loss of the other panels and their reload.
        Popups.MsgBox.Show("Still here", Note("closed"));
        Click("Confirm");
        Global.LoadAsset(null);
        RunUntil(() => Global.PanelMdPopup != null && _heard.Count == 1);
    }

    [Fact]
    public void ACycleOfReplaceRulesEnds()
    {
        // Each rule points to the other's text, so following them without a stop would never reach
        // a box. The answer from "Go" shows that the box came up with its button intact.
        LoadRules((TextId.CoinCost, 1, TextId.CoinOwned), (TextId.CoinOwned, 1, TextId.CoinCost));

        Popups.MsgBox.Show("Cost", [new PopupBtnData("Go", Note("go"))], null);

        Click("Go");
        RunFor(0.5);
        Assert.Equal(["go"], _heard);
    }

    [Fact]
    public void ACompanionReplacesABoxWithoutItsButtonsAndMayBeFollowedByAnother()
    {
        // A rule of kind 4 puts another popup in place of the message box. The box's "Go" button
        // is lost, but its close callback passes to the companion and runs when that closes.
        LoadRules((TextId.CoinCost, 4, TextId.CoinOwned));

        Popups.MsgBox.Show(
            "Cost", [new PopupBtnData("Go", Note("go"))], () => Popups.MdPopup.Show(1, 1, "More", Note("end")));
        RunFor(0.5);
        Assert.True(Sees("Your gold") && !Popups.MsgBox.SysMsgIsInShowing());

        Click("Confirm");
        RunFor(1);
        Assert.True(Sees("More"));
        // "More" opens in the same popup that is just closing, so its lock must be held once and
        // not be released by the earlier close.
        Assert.Equal(["MdPopup"], Locks);

        Click("Confirm");
        RunFor(0.5);
        Assert.Equal(["end"], _heard);
        Assert.Empty(Locks);
    }

    [Fact]
    public void AWindowThatHasJustAppearedTakesNoClickMeantForWhatWasThereBefore()
    {
        Popups.MdPopup.Show(1, 1, "Hello", Note("end"));
        RunFor(0.3);
        // With no waiting time of its own, the click falls inside the guard period and finds
        // nothing to press.
        Assert.Throws<InvalidOperationException>(() => Click("Confirm", after: 0));

        // Brings the total to 0.05 seconds past the guard, counted from the moment the popup was
        // shown.
        RunFor(PanelBase.AppearGuardSeconds - 0.3 + 0.05);
        Click("Confirm", after: 0);
        RunFor(0.5);
        Assert.Equal(["end"], _heard);
        Assert.Empty(Locks);
    }

    [Theory]
    [InlineData("lower row")]
    [InlineData("upper row")]
    public void TheCoinPopupAnswersAtTheClickAndShowsLargeSumsExactly(string row)
    {
        // The sum 1000000001 cannot be held in a float, which would round it to 1000000000, so the
        // exact text shows that no precision is lost on the way.
        List<PopupBtnData> buttons = [new PopupBtnData("Fine", Note("fine"))];
        if (row == "lower row")
            Popups.CoinMessageBox.ShowWithoutUpGold("Sold", buttons, 1_000_000_001);
        else
            Popups.CoinMessageBox.ShowWithoutDownGold("Sold", buttons, 1_000_000_001);

        Click("Fine");

        Assert.Equal(["fine"], _heard);
        Assert.True(Sees("1000000001") && !Sees("Your gold"));
        RunFor(0.5);
        Assert.Empty(Locks);
    }

    [Fact]
    public void APlayerWhoCannotPayForMoreRoomIsOfferedGold()
    {
        // Confirming runs the callback and then, as the player is too poor, leads to the offer of
        // gold. The cancel callback stays silent.
        Popups.ExpandAsk.Show("More room?", "Too poor", "Test", Note("confirmed"), Note("cancelled"));

        Click("Confirm");
        RunFor(0.5);

        Assert.Equal(["confirmed"], _heard);
        Assert.True(Sees("Too poor") && Sees("Get gold"));
    }

    [Fact]
    public void ANetworkWaitThatEndsBeforeItsTurnIsNeverShown()
    {
        // Show and Hide both happen before a frame runs. The long time limits rule out that a wait
        // merely timed out.
        Popups.NetLoadingPopup.Show("Signing in", 30, null);
        Popups.NetLoadingPopup.Hide();
        Popups.NetLoadingPopup.Show("Reconnecting", 3600, null);
        Popups.NetLoadingPopup.Hide();

        RunFor(0.5);

        Assert.False(Popups.NetLoadingPopup.SysMsgIsInShowing());
        Assert.Empty(Locks);
    }

    [Fact]
    public void TheLoadingBarClimbsIn34FramesAndCanBeShownAgainWhileItFades()
    {
        var bar = Global.PanelLoadingBar!;
        bar.ShowLoading();
        bar.UpdateProgressBar(1);
        // The bar needs 34 frames to reach its end, so it is checked one frame before and at the
        // last one.
        Step(33);
        Assert.False(bar.RunDone());
        Step();
        Assert.True(bar.RunDone());

        bar.HideLoading(Note("hidden"));
        // Showing again during the fade keeps the bar and its lock, while the callback of the
        // broken-off hide still runs.
        bar.ShowLoading();
        RunFor(0.5);
        Assert.True(bar.IsActive);
        Assert.Equal(["LoadingBar"], Locks);

        Global.CloseAllSystemPanel();
        // The bar is already closed, so there is no fade to wait for and the callback runs within
        // the call.
        bar.HideLoading(Note("at once"));
        Assert.Equal(["hidden", "at once"], _heard);
        Assert.Empty(Locks);
    }

    [Theory]
    [InlineData("/rules", "Done", false)]
    [InlineData("/rules", "Close", true)]
    [InlineData("/gone", "Close", true)]
    public void OnlyThePlayersOwnClosingOfAWebPageIsReported(string path, string way, bool reported)
    {
        World.Provide(new WebTransport(new Site()));
        Popups.WebView.Show("http://site" + path, Note("left"));
        RunUntil(() => Sees("Be kind.") || Sees(DefString.GetString(TextId.WebPageFailed)));

        Click(way);
        RunFor(0.5);

        Assert.Equal(reported, _heard.Count == 1);
        Assert.True(Global.PanelWebView!.IsDone);
        Assert.Empty(Locks);
    }

    [Fact]
    public void APageIsReadAsHeadingsTextAndLinks()
    {
        // Covers untidy markup: style, script and comment bodies vanish even with tags inside
        // them, unclosed paragraphs and items still end, a lone "<" stays text, runs of spaces
        // shrink to one, and entities are decoded in text and links alike.
        var page = WebPage.Parse("""
            <!doctype html><title>News</title><style>p { a: b }</style><script>if (a<b) x()</script><!-- <p>no</p> -->
            <H2 class="x">Tea &amp; tiles</H2><p>One   <b>two</b><br>1 < 2<ul><li><a href='next?a=1&amp;b'>Next</a></ul>
            """);

        Assert.Equal("News", page.Title);
        Assert.Equal(
            [
                new("Tea & tiles", true, null), new("One two", false, null), new("1 < 2", false, null),
                new("Next", false, "next?a=1&b", IsItem: true),
            ],
            page.Lines);
    }

    [Fact]
    public void APageStandsOnCardsAndRowsInAWindowThatFitsIt()
    {
        World.Provide(new WebTransport(new Site()));
        Popups.WebView.Show("http://site/news", null);
        RunUntil(() => Sees("Tables open"));
        RunFor(0.5);

        var heading = Seen("Tables open");
        // Climbs three levels from the heading's label to reach the card that holds its plate, so
        // this depends on how the web view nests its nodes.
        var card = heading.Node.Parent!.Parent!.Parent!.Find("Plate")!.Get<Sprite>()!;
        Assert.True(Encloses(card, heading) && Encloses(card, Seen("Every chair is filled.")));
        var item = Seen("Bring tea.");
        Assert.True(Encloses(item.Node.Parent!.Find("Row")!.Get<Sprite>()!, item));
        var link = Seen("Read on");
        Assert.True(Encloses(link.Node.GetInParents<Button>()!.Node.Get<Sprite>()!, link));

        var window = Global.PanelWebView!.Node.GetAllInChildren<Sprite>().Single(sprite => sprite.Name == "Dialog");
        Assert.InRange(window.WorldRect.Height, 260, 500);
        Assert.True(Encloses(window, card) && Encloses(window, link));
    }

    [Fact]
    public void ALongPageTakesTheRoomThatATallerWindowAdds()
    {
        World.Provide(new WebTransport(new Site()));
        Popups.WebView.Show("http://site/long", null);
        RunUntil(() => Sees("Line 1"));
        RunFor(0.5);
        var window = Global.PanelWebView!.Node.GetAllInChildren<Sprite>().Single(sprite => sprite.Name == "Dialog");
        var view = Global.PanelWebView!.Node.GetAllInChildren<ScrollView>().Single().Sheet!;

        // The long page fills the tallest window each screen allows: 860 at 1024x768 and 620 at
        // 1280x720. The view is 100 less, which is the room the window keeps around it.
        foreach (var (width, height, tallest) in new[] { (1024, 768, 860f), (1280, 720, 620f) })
        {
            Screen.Resize(width, height);
            RunFor(0.1);
            Assert.Equal(tallest, window.WorldRect.Height, 0.5f);
            Assert.Equal(tallest - 100, view.WorldClipRect.Height, 0.5f);
            Assert.True(window.WorldRect.Union(view.WorldClipRect) == window.WorldRect, $"the page leaves its window at {width}x{height}");
            // Y grows upwards, so the top of the first line must not lie above the top of the
            // view.
            Assert.True(Seen("Line 1").WorldRect.Max.Y <= view.WorldClipRect.Max.Y + 0.5f, $"the page starts above its view at {width}x{height}");
        }
    }

    // The window fits what the view shows at each moment: nothing while a new page loads, the last page while a link
    // it followed loads, then the page that came.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APageThatArrivesAfterTheWindowGrewTakesTheRoomItAdds(bool followed)
    {
        var site = new Site();
        World.Provide(new WebTransport(site));
        if (followed)
        {
            Popups.WebView.Show("http://site/news", null);
            RunUntil(() => Sees("Tables open"));
            RunFor(0.5);
        }
        // Set only after the optional first page has arrived, so it holds back just the long page
        // while the window is resized.
        site.Gate = new TaskCompletionSource();
        if (followed)
            Click("Read on");
        else
            Popups.WebView.Show("http://site/long", null);
        RunFor(0.5);
        Screen.Resize(1024, 768);
        RunFor(0.1);
        var window = Global.PanelWebView!.Node.GetAllInChildren<Sprite>().Single(sprite => sprite.Name == "Dialog");
        Assert.Equal(followed, Sees("Tables open"));
        // The tolerance of 60 allows 310 to 430 with the short page still on view, and 200 to 320
        // with none.
        Assert.Equal(followed ? 370f : 260f, window.WorldRect.Height, 60f);

        // Lets the held answer go; the page must then fill the height that the resize made
        // possible.
        site.Gate.SetResult();
        RunUntil(() => Sees("Line 1"));
        RunFor(0.5);
        var view = Global.PanelWebView!.Node.GetAllInChildren<ScrollView>().Single().Sheet!;
        Assert.Equal(860f, window.WorldRect.Height, 0.5f);
        Assert.Equal(760f, view.WorldClipRect.Height, 0.5f);
        Assert.True(Seen("Line 1").WorldRect.Max.Y <= view.WorldClipRect.Max.Y + 0.5f, "the page starts above its view");
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(40, false)]
    public void AScrollingBoxFitsAShortTextAndScrollsALongOne(int lines, bool fits)
    {
        var text = string.Join("\n", Enumerable.Repeat("Tea is served.", lines));
        Popups.MsgBox.ShowWithScrollBar(QueryData.Of(text, [new PopupBtnData("Fine")]));
        RunFor(0.6);

        var sprites = Global.PanelMsgScroll!.Node.GetAllInChildren<Sprite>();
        var (window, inset) = (
            sprites.Single(sprite => sprite.Name == "Dialog"), sprites.Single(sprite => sprite.Name == "Inset"));
        var button = Seen("Fine").Node.GetInParents<Button>()!.Node.Get<Sprite>()!;
        Assert.Equal(fits, window.WorldRect.Height < 560);
        // The text label lies within the inset only when the text is short; forty lines reach
        // beyond it and have to be scrolled.
        Assert.Equal(
            fits,
            Encloses(inset, Global.PanelMsgScroll.Node.GetAllInChildren<Label>().Single(label => label.Text == text)));
        Assert.True(
            Encloses(window, inset) && Encloses(window, button) && inset.WorldRect.Min.Y > button.WorldRect.Max.Y);
    }

    /// <summary>
    /// Only a heading that opens the page and equals the title is left out. A longer heading stays,
    /// and so does one that follows a paragraph.
    /// </summary>
    [Theory]
    [InlineData("<title>News</title><h1>News</h1><p>Open</p>", "Open")]
    [InlineData("<title>News</title><h1>News today</h1><p>Open</p>", "News today|Open")]
    [InlineData("<title>News</title><p>News</p><h2>News</h2>", "News|News")]
    public void APageDoesNotRepeatItsTitleAsItsFirstHeading(string html, string lines)
    {
        Assert.Equal(lines.Split('|'), WebPage.Parse(html).Lines.Select(line => line.Text));
    }

    /// <summary>
    /// Needs exactly one visible label with this exact text, so it fails on a missing label as well
    /// as on a doubled one.
    /// </summary>
    private static Label Seen(string text) =>
        Survey.VisibleWidgets().OfType<Label>().Single(label => label.Text == text);

    /// <summary>
    /// The union equals the outer rectangle only if the inner one adds nothing to it; shared edges
    /// count as inside.
    /// </summary>
    private static bool Encloses(Widget outer, Widget inner) =>
        outer.WorldRect.Union(inner.WorldRect) == outer.WorldRect;

    private Action Note(string what) => () => _heard.Add(what);

    /// <summary>
    /// Replaces the popup rules with the given ones, numbered from 1 and keyed by id. Design data
    /// and assets are cleared first, so that the new table is read and not one loaded earlier.
    /// </summary>
    private void LoadRules(params (int From, int Kind, int To)[] rules)
    {
        var rows = rules.Select((rule, i) => new
        {
            id = i + 1,
            srcType = 1,
            srcStringId = rule.From,
            replaceType = rule.Kind,
            replaceStringId = rule.To,
            roleId = 1,
            clothId = 1,
        });
        DesignTableManager.Instance.ClearAllDesignData();
        AssetsManager.Instance.ClearAllAsset();
        LoadTables(("popup_replace", JsonSerializer.Serialize(rows.ToDictionary(row => row.id))));
    }

    /// <summary>
    /// Answers web requests from memory: a fixed page for each known path and a 404 for others.
    /// While a Gate is set, a request waits for it before its answer is made.
    /// </summary>
    private sealed class Site : HttpMessageHandler
    {
        public ConcurrentQueue<string> Requests { get; } = [];

        /// <summary>Holds every answer until it is set.</summary>
        public TaskCompletionSource? Gate { get; set; }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            Requests.Enqueue(request.RequestUri!.AbsoluteUri);
            if (Gate is { } gate)
                await gate.Task;

            var page = request.RequestUri.AbsolutePath switch
            {
                "/rules" => "<p>Be kind.</p><a href='webview://close'>Done</a>",
                "/long" or "/more" => string.Concat(Enumerable.Range(1, 40).Select(line => $"<p>Line {line}</p>")),
                "/news" => "<h2>Tables open</h2><p>Every chair is filled.</p><ul><li>Bring tea.</li></ul><a href='/more'>Read on</a>",
                _ => null,
            };
            return page is null
                ? new HttpResponseMessage(HttpStatusCode.NotFound)
                : new HttpResponseMessage { Content = new StringContent(page) };
        }
    }
}
