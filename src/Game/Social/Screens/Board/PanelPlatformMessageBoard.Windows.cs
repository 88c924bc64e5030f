/*
 * Carries one window off and brings the other in. SwitchWindow records the new window first, plays
 * the old one's tweens backwards, and only when the last has ended hides the old sheet and shows
 * the new one. ViewTweens maps a window to its tweens, and PlayAll joins them into a single
 * finish. The current window and the shown flag are shared with the panel's Show and Hide, which
 * may change them while a tween runs.
 */
namespace Game.Gui.Panel;

// The two windows, the public board and the private chat, and the tweens that carry one off and the other in.
public sealed partial class PanelPlatformMessageBoard
{
    private const string TweenKey = "PlatformMessageBoardTween";
    private const string ShownTab = "BTN_Paging2";
    private const string OtherTab = "BTN_Paging1";
    private const string WrongWindow = "Message Board Wnd Type is not correct.";

    private void SwitchWindow(MessageBoardWndType window)
    {
        if (window == _messageBoardWndType || !_isShown)
            return;

        (_messageBoardWndTypeOld, _messageBoardWndType) = (_messageBoardWndType, window);
        // Kept in a local because a later switch may overwrite the field before the tweens end.
        var old = _messageBoardWndTypeOld;
        PlayAll(ViewTweens(old), false, () =>
        {
            HideSheet(old);
            // The panel may have closed or switched again during the tweens; the old sheet is
            // still put away, but the outdated window is not shown.
            if (!_isShown || _messageBoardWndType != window)
                return;

            ShowSheet(window);
            SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
        });
    }

    private void ShowSheet(MessageBoardWndType window)
    {
        if (window is not (MessageBoardWndType.MESSAGEBOARD or MessageBoardWndType.CHAT))
        {
            Log.Warn(WrongWindow);
            return;
        }

        SetTabFace(0, window == MessageBoardWndType.MESSAGEBOARD);
        SetTabFace(1, window == MessageBoardWndType.CHAT);
        _uiMessageBoardSearchFriend.Node.SetActive(false);
        if (window == MessageBoardWndType.MESSAGEBOARD)
        {
            _uiMessageBoardInfo.ShowMessageBoard();
        }
        else
        {
            _uiMessageBoardPlayerList.ShowMessageBoardPlayerList();
            _uiMessageBoardChat.ShowMessageBoardChat();
        }

        PlayAll(ViewTweens(window), true, null);
    }

    private void HideSheet(MessageBoardWndType window)
    {
        switch (window)
        {
            case MessageBoardWndType.MESSAGEBOARD:
                _uiMessageBoardInfo.HideMessageBoard();
                break;
            case MessageBoardWndType.CHAT:
                _uiMessageBoardPlayerList.HideMessageBoardPlayerList();
                _uiMessageBoardChat.HideMessageBoardChat();
                break;
            default:
                Log.Warn(WrongWindow);
                break;
        }
    }

    private void SetTabFace(int tab, bool isShown) =>
        _btns.ElementAtOrDefault(tab)?.Face()?.SpriteName = isShown ? ShownTab : OtherTab;

    private TweenPlayer[] ViewTweens(MessageBoardWndType window) => window switch
    {
        MessageBoardWndType.MESSAGEBOARD => [_uiPlayTweenMessageBoardInfo],
        MessageBoardWndType.CHAT => [_uiPlayTweenMessageBoardPlayerList, _uiPlayTweenMessageBoardChat],
        _ => [],
    };

    private static void Play(TweenPlayer player, bool isForward, Action? finished = null) =>
        player.PlayLocked(TweenKey + player.Node.Name, isForward, finished);

    /// <summary>Plays the tweens together; <paramref name="finished"/> runs once, after the last has ended.</summary>
    private static void PlayAll(IReadOnlyCollection<TweenPlayer> players, bool isForward, Action? finished)
    {
        var left = players.Count;
        // With no tweens nothing would ever call back, so the finish runs at once.
        if (left == 0)
        {
            finished?.Invoke();
            return;
        }

        foreach (var player in players)
        {
            // The callbacks share one counter: for the chat's two tweens the first end takes it
            // from 2 to 1 and the second to 0, which runs the finish.
            Play(player, isForward, () =>
            {
                if (--left == 0)
                    finished?.Invoke();
            });
        }
    }
}
