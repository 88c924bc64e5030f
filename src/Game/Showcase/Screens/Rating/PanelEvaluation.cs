/*
 * Offers one of three destinations, two stores and a fan page, as Evaluation.NowEvaluationType
 * decides. Show opens the panel, has SetEvaluation choose the offer, and takes the popup lock,
 * which OnPanelDisable gives back. The rate button asks for the reward and opens the link, the
 * close button only reports the refusal, and both then close the current sub-scene.
 */
using static Game.Project.Player.Evaluation;

namespace Game.Gui.Panel;

/// <summary>Invites the player to rate the game, or to visit its fan page, for a reward.</summary>
public sealed class PanelEvaluation : PanelBase, IShownPanel
{
    [Bind] private TweenPlayer _playTween = null!;
    [Bind] private Label _rateLabel = null!;
    [Bind] private Sprite _storeIcon = null!;
    [Bind] private Sprite _roleSprite = null!;

    /// <summary>
    /// Kept from the moment of the offer, so that the reward asked for in OnRateClick belongs to
    /// the destination that was on the screen.
    /// </summary>
    private EvaluationType _nowType;
    private string url = "";

    protected override LockScope LocksWhileOpen => LockScope.UI;

    private static PlayerData Player => PlayerData.Instance;

    public void Show()
    {
        // A second call while the panel is open would replay the sound and the tween and take the
        // popup lock again.
        if (IsActive)
            return;

        SetActive(true);
        SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
        SetEvaluation();
        _playTween.PlayLocked(LockKey.EVALUATION_TWEEN, true);
        // Held for as long as the panel is open, unlike the tween's own lock, which goes by a
        // different key.
        LocksWhileOpen.Lock(LockKey.EVALUATION_POPUP);
    }

    public void Hide()
    {
        // ClosePanel is the tween's finish action, so the panel stays active until it has gone
        // out.
        if (IsActive)
            _playTween.PlayLocked(LockKey.EVALUATION_TWEEN, false, ClosePanel);
    }

    public void ClosePanel()
    {
        SetActive(false);
        Player.Evaluation.IsPlayedToday = false;
        // The lobby's popup manager is told only when a lobby is there; the panel can be opened
        // over other scenes too.
        if (PanelManager.Instance.PanelIsExist(PanelNameDefine.PANEL_LOBBY))
            Player.MjLobbyPopupManager.Event.Dispatch(MjLobbyPopupEventType.PopupClosed);
    }

    public void SetEvaluation()
    {
        GameFunc.SetMMHalfAtlas(_roleSprite, Player.Role.CharNo, Player.Role.ClothNo);
        SetEvaluationIconAndLink();
    }

    public void SetEvaluationIconAndLink()
    {
        var config = ConfigManager.Instance.GetConfig<ConfigGeneral>();
        _nowType = Player.Evaluation.NowEvaluationType();
        // The three cases set icon, label and link together through Offer; any other type leaves
        // all three as they were.
        if (_nowType == EvaluationType.ANDROID)
            Offer("info_Google-Play", TextId.RatingRate, config.AndroidStoreLink);
        else if (_nowType == EvaluationType.IOS)
            Offer("info_App-Store", TextId.RatingRate, config.IosStoreLink);
        else if (_nowType == EvaluationType.FACEBOOK)
            Offer("info_FB", TextId.RatingVisit, config.FanPageLink);
    }

    public void OpenUrl()
    {
        // A destination without a link opens no browser, though the rest of the rate click still
        // runs.
        if (url.Length > 0)
            Device.Get<IBrowser>().Open(WebPages.AddressOf(url));
    }

    // Here and not at the end of the tween, so that a scene that is left with the invitation open leaves no lock.
    protected override void OnPanelDisable()
    {
        // The panel can be disabled without holding the lock, and the lock manager may already be
        // gone, so both are checked before unlocking.
        if (LockManager.GetInstance()?.ContainKey(LockKey.EVALUATION_POPUP) == true)
            LocksWhileOpen.Unlock(LockKey.EVALUATION_POPUP);
    }

    private void Offer(string icon, int buttonText, string link)
    {
        _storeIcon.SpriteName = icon;
        _rateLabel.Text = DefString.GetString(buttonText);
        url = link;
    }

    private void OnRateClick()
    {
        ButtonPress.Report(TracePointDesignTable.PANEL_EVALUATION_OK_BTN);
        // Asked for on the click itself and before the browser opens, as nothing in the panel
        // learns whether the player really rated.
        RpcSender.GetEvaluationReward((uint)_nowType);
        OpenUrl();
        SceneManager.Instance.CurScene?.CloseCurSubScene();
    }

    private void OnCloseClick()
    {
        ButtonPress.Report(TracePointDesignTable.PANEL_EVALUATION_CLOSE_BTN);
        RpcSender.UpdateEvaluationRewardState();
        SceneManager.Instance.CurScene?.CloseCurSubScene();
    }
}
