namespace Game.Gui.Panel;

/// <summary>What the shop and the backpack share: entering and leaving under the title bar, and buying room.</summary>
public abstract class ItemScreenPanel(string tweenKey, WndType wndType) : PanelBase
{
    /// <summary>Added to a result code to make the log id of its message box.</summary>
    private const int ErrorLogIdBase = 100_000;

    private static readonly string[] TweenLockSuffixes = ["(in)", "(out)", "(loop)", "(inner_in)", "(inner_out)"];

    [Bind] private TweenPlayer _uiPlayTweenFrame = null!;

    /// <summary>False until the enabling that is part of the panel's loading has passed.</summary>
    private bool _enteringTweenReady;
    private uint oldCapacity;

    private bool IsShown => !IsDestroyed && IsActive;

    /// <summary>The tween groups of both screens.</summary>
    protected enum TweenGroupType
    {
        TRANS_IN,
        TRANS_OUT,
        KEEP,
        INNER_IN,
        INNER_OUT,
    }

    protected static BackpackData Backpack => PlayerData.Instance.Backpack;

    protected static PopupManager Popups => SceneGlobal.Instance.PopupWndMgr;

    public void PlayLeavingTweenAndSwitchToLobby() =>
        PlayTween(
            _uiPlayTweenFrame, TweenGroupType.TRANS_OUT, () => SceneManager.Instance.CurScene?.CloseCurSubScene());

    /// <summary>Shows a refusal's code. Nothing is shown, and false is returned, for a success.</summary>
    internal static bool ShowIfRefused(uint code)
    {
        if (code == ItemResultCode.Success)
            return false;

        Popups.MsgBox.ShowWithLogId(ErrorLogIdBase + (int)code, $"Error:{code}");
        return true;
    }

    /// <summary>Asks a question that has the buttons Confirm and Cancel.</summary>
    protected void Ask(int textId, Action confirmed) => Popups.MsgBox.ShowWithLogId(
        textId, DefString.GetString(textId), [new(DefString.Confirm, WhileShown(confirmed)), new(DefString.Cancel)], null);

    /// <summary>
    /// The action of a popup, which may outlive the screen, as when a lost link has the scene loaded anew. A request
    /// sent from a screen that is gone would have its reply unheard, and the input locked for it would stay locked.
    /// </summary>
    protected Action WhileShown(Action action) => () =>
    {
        if (IsShown)
            action();
    };

    /// <inheritdoc cref="WhileShown(Action)"/>
    protected Action<T> WhileShown<T>(Action<T> action) => value =>
    {
        if (IsShown)
            action(value);
    };

    /// <summary>Adds the listeners and shows the first tab.</summary>
    protected abstract void Enter();

    protected sealed override void OnPanelEnable()
    {
        if (!_enteringTweenReady)
        {
            _enteringTweenReady = true;
            return;
        }

        WndTypeManager.Instance.NowWndType = wndType;
        SceneGlobal.Instance.PanelTitle?.leftBtnCb = PlayLeavingTweenAndSwitchToLobby;
        SceneGlobal.Instance.PanelTitle?.rightBtnCb = null;
        Listen(Backpack.Event, BackpackEventType.ReplyBackpackExtends, OnBackpackExtended);
        Enter();
        PlayTween(_uiPlayTweenFrame, TweenGroupType.TRANS_IN);
    }

    protected void PlayTween(TweenPlayer player, TweenGroupType group, Action? finished = null) =>
        player.PlayGroupLocked((int)group, tweenKey + TweenLockSuffixes[(int)group], finished);

    /// <summary>
    /// Fades a page out, lets <paramref name="change"/> swap the contents, and fades the next page in.
    /// </summary>
    protected void TurnPage(TweenPlayer from, TweenPlayer to, Action change) =>
        PlayTween(from, TweenGroupType.INNER_OUT, () =>
    {
        if (!IsActive)
            return;

        change();
        PlayTween(to, TweenGroupType.INNER_IN);
        SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
    });

    /// <summary>Whether the backpack takes another item. If not, the player is offered more room.</summary>
    /// <param name="showName">The asking action, for telemetry.</param>
    protected bool CheckSpace(string showName)
    {
        if (!Backpack.IsSpaceEnough)
            OfferExpansion(TextId.BackpackFullAsk, showName);

        return Backpack.IsSpaceEnough;
    }

    protected void OfferExpansion(int textId, string showName)
    {
        oldCapacity = Backpack.Capacity;
        Popups.ExpandAsk.Show(
            DefString.GetString(textId), DefString.GetString(TextId.GoldShortAsk), showName, null, null);
    }

    private void OnBackpackExtended(BackpackEvent reply)
    {
        if (ShowIfRefused(reply.Code))
            return;

        var text = DefString.Format(TextId.BackpackExpanded, oldCapacity, reply.paramsList[1]);
        Popups.MsgBox.ShowWithLogId(TextId.BackpackExpanded, text);
    }
}
