namespace Game.Gui.Component;

/// <summary>
/// Scrolls the waiting notices from right to left, one after another. While none waits, it is not seen.
/// </summary>
public sealed class UiMarquee : Engine.Component
{
    private const float _MARQUEE_SPEED_PIEXL_PER_SECOND = 80;
    private const float _CHECK_MARQUEE_PER_SECOND = 5;
    private const long JackpotUnit = 10_000;
    private const int MostPercentToWaitFor = 10;

    [Bind] private Label _scrollText = null!;
    [Bind] private MoveTween _tweenScrollText = null!;
    [Bind] private Sheet _clip = null!;
    [Bind] private Widget _frame = null!;

    /// <summary>The periodic check is running.</summary>
    private bool _marqueeProcessing;

    /// <summary>Starts looking for notices.</summary>
    public void Show()
    {
        if (_marqueeProcessing)
            return;

        _marqueeProcessing = true;
        CallEvery(nameof(MarqueeCrontab), 0, _CHECK_MARQUEE_PER_SECOND);
    }

    /// <summary>Stops looking for notices; a line that is on its way is not stopped.</summary>
    public void Hide()
    {
        CancelCall(nameof(MarqueeCrontab));
        _marqueeProcessing = false;
    }

    protected override void OnCreate()
    {
        _frame.Alpha = 0;
        _tweenScrollText.Finished.Add(MarqueeCrontab);
    }

    /// <summary>
    /// False for a jackpot announcement whose time has not come, which is then queued again or dropped.
    /// </summary>
    private static bool Admit(MarqueeData line)
    {
        if (line.SubType != MarqueeSubType.JpAnnounce)
            return true;

        long jackpot = (long)PlayerSceneScript.GetRoomJp(line.PlatformId, line.RoomId);
        long threshold = line.JpAnnounce * JackpotUnit;
        long gap = threshold - jackpot;
        if (gap <= 0)
            return true;

        // The division is whole, so the announcement waits for any jackpot above 0.
        if (threshold != 0 && gap / threshold * 100 <= MostPercentToWaitFor)
            MarqueeManager.Instance.AddMarqueeData(line);
        else
            Log.Debug("delete marquee msg:{0}, jp:{1}, jpAnnounce:{2}", line.Message, jackpot, line.JpAnnounce);

        return false;
    }

    private void MarqueeCrontab()
    {
        // Shown again in the middle of a line: that line's end brings the next check.
        if (_tweenScrollText.Enabled)
        {
            Hide();
            return;
        }

        if (MarqueeManager.Instance.GetMarqueeData() is { } line && Admit(line))
        {
            Scroll(line.Message ?? "");
            return;
        }

        _frame.Alpha = 0;
        Show();
    }

    private void Scroll(string message)
    {
        Hide();
        _frame.Alpha = 1;
        _scrollText.Text = message.ReplaceLineEndings(" ");

        float rightEdge = _clip.ClipSize.X / 2;
        float distance = _clip.ClipSize.X + _scrollText.Width;
        _tweenScrollText.From = new Vector2(rightEdge, 0);
        _tweenScrollText.To = new Vector2(rightEdge - distance, 0);
        _tweenScrollText.Duration = distance / _MARQUEE_SPEED_PIEXL_PER_SECOND;
        _tweenScrollText.Restart();
    }
}
