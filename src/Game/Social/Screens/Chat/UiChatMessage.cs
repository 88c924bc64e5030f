/*
 * Scrolls queued public lines through a strip, one after another. Show starts a poll; when
 * ChatMessageCrontab gets a line it stops the poll and starts the tween, whose end calls it again
 * for the next line. Once the queue is empty the poll takes over again. Hide cancels the timed
 * calls but does not stop a scroll under way.
 */
namespace Game.Gui.Component;

/// <summary>The ticker: a strip through which the newest public line scrolls.</summary>
public sealed class UiChatMessage : Engine.Component
{
    private const float PollSeconds = 10;
    private const float UnitsPerSecond = 60;

    [Bind] private Label _scrollText = null!;
    [Bind] private MoveTween _tweenScrollText = null!;

    /// <summary>What is drawn behind a line, and only while there is one.</summary>
    [Bind] private Node _frame = null!;

    private float _panelScrollTextClippingWidth;
    /// <summary>
    /// Where a line starts: the view's X plus half its clip width.
    /// </summary>
    private float _labelScrollTextX;

    private bool _chatMessageProcessing => IsCallPending(nameof(ChatMessageCrontab));

    public void Show()
    {
        if (!_chatMessageProcessing)
            CallEvery(nameof(ChatMessageCrontab), 0, PollSeconds);
    }

    public void Hide() => CancelCalls();

    public void ChatMessageCrontab()
    {
        if (ChatManager.Instance.Dequeue() is not { } line)
        {
            // A scroll that the screen's hiding held up is still on its way.
            _frame.SetActive(_tweenScrollText.Enabled);
            // Does nothing when the poll itself made this call; after a scroll's end it starts the
            // poll again.
            Show();
            return;
        }

        Hide();
        _frame.SetActive(true);
        _scrollText.Enabled = true;
        _scrollText.Text = TextOf(line);

        // The view's width plus the text's, so the line travels fully out. A view of 600 and a
        // text of 300 give 900 units, which take 15 seconds at 60 a second; longer lines take
        // longer but move no faster.
        var distance = _panelScrollTextClippingWidth + _scrollText.Width;
        _tweenScrollText.From = new Vector2(_labelScrollTextX, 0);
        _tweenScrollText.To = new Vector2(_labelScrollTextX - distance, 0);
        _tweenScrollText.Duration = distance / UnitsPerSecond;
        _tweenScrollText.Finished.Set(ChatMessageCrontab);
        _tweenScrollText.Restart();
    }

    protected override void OnCreate()
    {
        var view = _scrollText.Node.Parent!;
        // Measured once at creation; the label needs a parent that carries a Sheet.
        _panelScrollTextClippingWidth = view.Get<Sheet>()!.ClipSize.X;
        _labelScrollTextX = view.Position.X + _panelScrollTextClippingWidth / 2;
    }

    private static string TextOf(ChatData line)
    {
        var message = ChatText.OneLine(line.Message ?? "");
        // Ranking lines go out without a sender and are not cut.
        if (line.Type == ChatType.RANKING)
            return message;

        var sender = ChatText.OneLine(line.From);
        // Start gives null when the message fits. With a limit of 5, "hello" is shown whole, while
        // "hello!" becomes "hello" in the cut format.
        return ChatText.Start(message, DefineValue.GetMessageBoardStringLimit()) is { } start
            ? DefString.Format(TextId.ChatTickerCut, sender, start)
            : $"{sender}：{message}";
    }
}
