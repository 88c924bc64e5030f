namespace Game.Gui.Component;

/// <summary>
/// A page of the friend panel. It plays its tween in and out under its own key, and it listens to the friend store
/// only while it is enabled.
/// </summary>
public abstract class FriendPage(string tweenKey) : Engine.Component
{
    [Bind] private TweenPlayer _playTween = null!;

    private readonly Subscriptions _listeners = new();

    protected static PlayerFriend Friends => PlayerData.Instance.PlayerFriend;

    protected static PopupManager Popups => SceneGlobal.Instance.PopupWndMgr;

    /// <summary>Plays the page in and fills it; a page that is shown already plays again.</summary>
    public void Show()
    {
        PlayTween(true);
        Init();
    }

    public void Hide()
    {
        if (Node.ActiveInTree)
            PlayTween(false);
    }

    public void PlayTween(bool forward)
    {
        if (forward)
            Node.SetActive(true);

        _playTween.PlayLocked(tweenKey, forward, forward ? null : () => Node.SetActive(false));
    }

    public abstract void Init();

    /// <summary>Listens to the friend store until the page is next disabled; a second call adds nothing.</summary>
    protected void Listen(int eventType, Action<FriendEvent> listener) => Listen(Friends.Event, eventType, listener);

    protected void Listen<T>(EventDispatcher<T> dispatcher, int eventType, Action<T> listener)
        where T : EventBase, new()
    {
        if (!dispatcher.HasListener(eventType, listener))
            _listeners.Add(dispatcher, eventType, listener);
    }

    /// <summary>Shows a text in a box with a Confirm button that runs <paramref name="confirmed"/>.</summary>
    protected static void Tell(int textId, Action? confirmed = null)
    {
        var query = new QueryData();
        query.SetContent(DefString.GetString(textId));
        query.SetBtn([new PopupBtnData(DefString.Confirm, confirmed)]);
        Popups.MsgBox.Show(query);
    }

    /// <summary>Shows the empty view around the picture, with its glow, only while the list has no rows.</summary>
    protected static void ShowEmptyView(Sprite picture, bool isEmpty) =>
        (picture.Node.Parent ?? picture.Node).SetActive(isEmpty);

    /// <summary>
    /// While the list has no rows, the companion with the text that says so, and the glow around it when the page has
    /// one; otherwise neither. Returns whether the list is empty.
    /// </summary>
    protected static bool ShowIfEmpty(int count, Sprite picture, Label label, int textId, bool withGlow = true)
    {
        bool isEmpty = count == 0;
        picture.Node.SetActive(isEmpty);
        if (withGlow)
            ShowEmptyView(picture, isEmpty);

        if (isEmpty)
        {
            label.Text = DefString.GetString(textId);
            ShowCompanion(picture);
            return true;
        }

        label.Text = "";
        picture.Node.Get<AssignAtlasCtrl>()?.RemoveAtlas();
        return false;
    }

    /// <summary>The player's companion, for a list that has no rows.</summary>
    protected static void ShowCompanion(Sprite? picture)
    {
        if (picture != null)
            GameFunc.SetMMHalfAtlas(picture, PlayerData.Instance.Role.CharNo, PlayerData.Instance.Role.ClothNo);
    }

    protected override void OnDisable() => _listeners.Clear();
}
