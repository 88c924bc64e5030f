/*
 * Drives the platform message board as a player would, by clicks, the Escape key and running time,
 * and checks its locks, player cards, chat rows and partner list. The constructor loads the system
 * panels, which the static Board relies on. Showing or refreshing anything is followed by RunFor,
 * so that the screen has caught up before it is examined. Most state is put into ChatManager
 * directly, with no server behind it.
 */
namespace Game.Tests.Social;

public sealed class MessageBoardScreenTests : ScreenTest
{
    public MessageBoardScreenTests()
    {
        LoadSystemPanels();
        PlayerData.Instance.Info.Nickname = "Mei";
    }

    private static ChatManager Chat => ChatManager.Instance;

    private static PanelPlatformMessageBoard Board => Global.PanelPlatformMessageBoard!;

    [Fact]
    public void AForcedReleaseAlsoOpensTheGlobalLayerThatThePlayerCardHolds()
    {
        Board.Show();
        RunFor(1);
        // The name has to be set before the card is shown, as the card is opened for the player
        // searched for.
        Chat.SearchPlayerName = "Bao";
        // The card is inactive until it is shown, so a plain search among the children would miss
        // it.
        Board.Node.GetInChildren<UiMessageBoardSearchFriend>(includeInactive: true)!.ShowMessageBoardSearchFriend(
            () => { }, () => { });
        RunFor(1);
        // Proves that the card really holds its lock; otherwise the empty set after the forced
        // release would mean nothing.
        Assert.Contains(LockKey.PLATFORM_MESSAGE_BOARD_FRIEND_POPUP, Locks);

        LockManager.Instance.ForceUnlockAll();
        Assert.Empty(Locks);
    }

    // The board may close under a player's card: when the scene is left, or from outside. The card goes with it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBoardClosedUnderAPlayersCardLeavesTheGlobalLayerOpen(bool fromOutside)
    {
        var card = ShowAPlayersCard();

        // SetActive switches the board off without going through its own Hide; both ways must take
        // the card down and release its lock.
        if (fromOutside)
            Board.SetActive(false);
        else
            Board.Hide(null);
        RunFor(1);

        Assert.False(card.Node.ActiveInTree);
        Assert.DoesNotContain(LockKey.PLATFORM_MESSAGE_BOARD_FRIEND_POPUP, Locks);
    }

    [Fact]
    public void EscapeClosesThePlayerCardFirstAndThenTheBoard()
    {
        var card = ShowAPlayersCard();

        // One press closes one layer: the first takes the card and leaves the board active, the
        // second takes the board, and no lock remains.
        PressEscape();
        Assert.False(card.Node.ActiveInTree);
        Assert.True(Board.IsActive);

        PressEscape();
        Assert.False(Board.IsActive);
        Assert.Empty(Locks);
    }

    [Fact]
    public void EscapePassesOnWhileAMessageStandsAboveTheBoard()
    {
        Board.Show();
        RunFor(1);
        // The message box lies above the board, so the key press must not reach through it and
        // close what is beneath.
        Popups.MsgBox.Show("Hello");
        RunFor(1);

        PressEscape();
        Assert.True(Board.IsActive);
    }

    [Fact]
    public void OnlyWhatPlayersWroteOpensTheirCardOrCredit()
    {
        // Three kinds of row: a line with a sender, a ranking line with an empty sender, and a
        // notice of the system.
        Chat.AddPublicChatMessage(Line(ChatType.PUBLIC, "Bao"));
        Chat.AddPublicChatMessage(Line(ChatType.RANKING, ""));
        Chat.AddPublicNoticeMessage(TextId.BoardTooSoon);
        Board.Show();
        RunFor(1);

        // Sorting by the name of the Id node gives the rows a fixed order, with the two that keep
        // the plain name "Id" ahead of "id_0".
        var rows = Board.Node.GetAllInChildren<TableChatMessage>().OrderBy(row => row.Id.Name).ToList();
        Assert.Equal(["Id", "Id", "id_0"], rows.Select(row => row.Id.Name));
        // A missing onClick handler is what makes a row's name or credit dead to clicks; only the
        // "id_0" row has both.
        Assert.Equal([false, false, true], rows.Select(row => QVUIEventListener.Get(row.Name.Node).onClick != null));
        Assert.Equal([false, false, true], rows.Select(row => QVUIEventListener.Get(row.Credit.Node).onClick != null));
    }

    [Fact]
    public void WithNobodyChosenSendingSaysSoAndASecondLineTooSoonStaysAtHome()
    {
        Board.Show();
        RunFor(1);
        Click("Private Chat");
        RunFor(1);
        Click("Send");
        RunFor(1);
        Assert.True(Sees(DefString.GetString(TextId.ChatNoPartner)));
        // Closes the message about the missing partner, so that the next click on Send reaches the
        // board.
        Click("Confirm");

        var row = new JsonObject { ["name"] = "Bao", ["role_id"] = 2, ["is_read"] = true };
        var bao = new ChatPlayerInfo(new JsonChatPlayer(row), 0);
        Chat.SetPlayerInfoList([bao]);
        Chat.ChoosePlayerInfo = bao;
        // Puts the end of Bao's cooldown a minute ahead, which makes the very next line to him too
        // early.
        Chat.SetChooseCDTime(bao, GameTime.instance.GetAdjustTime() + 60);
        var field = Board.Node.GetInChildren<UiMessageBoardChat>()!.Node.GetInChildren<TextField>()!;
        field.Text = "Hello";
        Click("Send");

        // The refused line is not added to the conversation; a notice takes its place there, and
        // the text stays in the field to be sent again later.
        Assert.Equal(DefString.GetString(TextId.ChatTooSoon), Assert.Single(Chat.PrivateChatList("Bao")).Message);
        Assert.Equal("Hello", field.Text);
    }

    [Fact]
    public void TheChosenPartnerStandsOnTopAndWithNobodyChosenNobodyDoes()
    {
        Board.Show();
        RunFor(1);
        Click("Private Chat");
        RunFor(1);
        Assert.False(Sees("AuntieMei"));
        // No heading stands over nobody.
        Assert.False(Sees("Talking with"));
        Assert.False(Sees("Other conversations"));

        var (bao, lin) = (Partner("Bao"), Partner("Lin"));
        Chat.SetPlayerInfoList([bao, lin]);
        // Lin is second in the list, so finding her in the "choose" row shows that the choice
        // decides who stands on top, not the order.
        Chat.ChoosePlayerInfo = lin;
        // The list was already on screen when the partners were set, so it is asked to rebuild
        // itself.
        Board.Node.GetInChildren<UiMessageBoardPlayerList>()!.RefreshMessageBoardPlayerList();
        RunFor(1);

        var chosen = Board.Node.GetAllInChildren<GridItemMessageBoardPlayerList>().Single(row => row.Node.Name == "choose");
        Assert.Equal("Lin", chosen.Node.GetInChildren<Label>()!.Text);
        Assert.True(Sees("Bao"));
        Assert.False(Sees("AuntieMei"));
        Assert.True(Sees("Talking with"));
        Assert.True(Sees("Other conversations"));
    }

    [Fact]
    public void WithNobodyToTalkWithThePartnersListSaysSoWithinItsWell()
    {
        Board.Show();
        RunFor(1);
        Click("Private Chat");
        RunFor(1);

        var list = Board.Node.GetInChildren<UiMessageBoardPlayerList>()!.Node;
        var note = list.GetAllInChildren<Label>().Single(label => label.Text.StartsWith("No conversations yet"));
        var well = list.GetAllInChildren<Sprite>().First(sprite => sprite.SpriteName == "well").WorldRect;
        // Both ends of the note are compared with the well's left and right edges; only the width
        // is checked, not the height.
        Assert.InRange(note.WorldRect.Min.X, well.Min.X, well.Max.X);
        Assert.InRange(note.WorldRect.Max.X, well.Min.X, well.Max.X);
    }

    private static ChatPlayerInfo Partner(string name) =>
        new(new JsonChatPlayer(new JsonObject { ["name"] = name, ["role_id"] = 2, ["is_read"] = true }), 0);

    private static ChatData Line(int type, string from) =>
        new() { Type = type, From = from, Message = "Good evening", TimeStamp = GameTime.instance.GetAdjustTime() };

    // Opens the board, and on it the card of a player searched for by name.
    private UiMessageBoardSearchFriend ShowAPlayersCard()
    {
        Board.Show();
        RunFor(1);
        Chat.SearchPlayerName = "Bao";
        var card = Board.Node.GetInChildren<UiMessageBoardSearchFriend>(includeInactive: true)!;
        card.ShowMessageBoardSearchFriend(() => { }, () => { });
        RunFor(1);
        return card;
    }

    /// <summary>
    /// The key is released as well as pressed, so that a second call counts as a new press.
    /// </summary>
    private void PressEscape()
    {
        Input.Enqueue(InputEvent.KeyDown(Key.Escape));
        Input.Enqueue(InputEvent.KeyUp(Key.Escape));
        RunFor(1);
    }
}
