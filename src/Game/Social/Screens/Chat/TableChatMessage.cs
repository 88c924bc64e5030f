namespace Game.Gui.Component;

/// <summary>One line of the message board, or one speech bubble of a private conversation.</summary>
public sealed class TableChatMessage : Engine.Component
{
    private const int BoardLineLength = 35;
    private const int BubbleLineLength = 20;
    private const float OwnRowX = 780;
    private const float TextInset = 35;
    private const float Gap = 10;

    private static readonly Vector2 BoardPadding = new(50, 24);
    private static readonly Vector2 BubblePadding = new(50, 30);
    private static readonly Color OthersTalk = new(0, 250 / 255f, 180 / 255f);
    private static readonly Color OwnTalk = new(221 / 255f, 1, 111 / 255f);
    private static readonly Color Announcement = new(1, 1, 0);

    [Bind] private Label _name = null!;
    [Bind] private Label _credit = null!;
    [Bind] private Label _talk = null!;
    [Bind] private Label _time = null!;
    [Bind] private Sprite _talkSprite = null!;
    [Bind] private Sprite _creditIcon = null!;
    [Bind] private Sprite _title = null!;
    [Bind] private Node _objId = null!;

    public new Label Name => _name;

    public Label Credit => _credit;

    public Sprite CreditIcon => _creditIcon;

    /// <summary>The node in whose name the board keeps the row's index.</summary>
    public Node Id => _objId;

    public float UIHeight => _name.Height + _talkSprite.Height;

    /// <summary>Draws a line of the public board.</summary>
    public void SetMessage(ChatData chatData)
    {
        var isRanking = chatData.Type == ChatType.RANKING;
        SetName(isRanking ? DefString.GetString(TextId.ChatRankingSender) : chatData.From);
        _name.Color = isRanking ? Announcement : Color.White;
        SetBadges(isRanking || chatData.Type == ChatType.NOTICE ? null : chatData);
        SetBubble(chatData, BoardLineLength, BoardPadding);
        _talk.Color = isRanking ? Announcement : OthersTalk;
        PlaceTime(_talkSprite.Width + Gap);
    }

    /// <summary>
    /// Draws a line of a conversation: the player's own and notices on the right, the partner's on the left.
    /// </summary>
    public void SetChat(ChatData chatData)
    {
        var isOwn = chatData.From.Length == 0 || chatData.From == PlayerData.Instance.Info.Nickname;
        SetName(chatData.From);
        SetBadges(null);
        SetBubble(chatData, BubbleLineLength, BubblePadding);

        // The bubble hangs from the row's outer corner, and its tail points there.
        var corner = isOwn ? Side.TopRight : Side.TopLeft;
        Node.Get<Widget>()?.Pivot = corner;
        _name.Pivot = corner;
        _talkSprite.Pivot = corner;
        _talkSprite.Flip = isOwn ? Flip.None : Flip.Horizontal;
        _time.Pivot = isOwn ? Side.BottomRight : Side.BottomLeft;
        _talk.Color = isOwn ? OwnTalk : OthersTalk;

        var inward = isOwn ? -1 : 1;
        var innerEdge = _talkSprite.Node.Position.X + inward * _talkSprite.Width;
        SetX(this, isOwn ? OwnRowX : 0);
        SetX(_name, inward * TextInset);
        SetX(_talk, isOwn ? innerEdge + Gap : TextInset);
        PlaceTime(innerEdge + inward * Gap);
    }

    private static void SetX(Engine.Component part, float x) => part.Node.Position = part.Node.Position with { X = x };

    private static string SetMessageTalk(string? message, int maxCharCountEachLine)
    {
        if (message != null)
            return string.Join('\n', ChatText.Pieces(message, maxCharCountEachLine));

        DebugTracer.Error(
            DebugTracer.KEY_ERROR, "message({0}), exception({1}) can not show on chat message!", message, "no text");
        return "";
    }

    // The name's hit area follows its label, which is as wide as its text.
    private void SetName(string name) => _name.Text = ChatText.OneLine(name);

    private void SetBadges(ChatData? speaker)
    {
        var credit = speaker?.Credit;
        _credit.Text = credit?.Type == CreditType.None ? $" ({credit.GetCredit()})" : "";
        _creditIcon.SpriteName = CreditType.GetSpriteName(credit?.Type ?? CreditType.None) ?? "";

        // A reused row must not keep its last medal for a title that this client does not know.
        _title.SpriteName = "";
        PlayerData.Instance.TitleInfo.SetTileSmallIcon(speaker?.TitleId ?? 0, _title);

        var nameEnd = _name.Node.Position.X + _name.Width;
        SetX(_credit, nameEnd);
        SetX(_creditIcon, nameEnd + Gap);
    }

    private void SetBubble(ChatData line, int lineLength, Vector2 padding)
    {
        var time = GameTime.instance.UnixTimeStampToDateTime(line.TimeStamp);
        _time.Text = $"{time.Hour:D2}:{time.Minute:D2}";
        _talk.Text = SetMessageTalk(line.Message, lineLength);
        _talkSprite.Size = _talk.Size + padding;
    }

    private void PlaceTime(float x) =>
        _time.Node.Position = _time.Node.Position with { X = x, Y = _talk.Node.Position.Y - _talk.Height };
}
