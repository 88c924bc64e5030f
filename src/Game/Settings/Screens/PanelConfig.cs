/*
 * Drives the settings panel from entry to exit. Waking wires the buttons, and each activation
 * after the first plays the entering tween, refreshes the switches and password mask, and takes
 * over the shared title bar. The title's left button plays the tween the other way, and Leave then
 * closes the screen. Both tweens use the same lock key.
 */
namespace Game.Gui.Panel;

/// <summary>
/// The settings: sound and notification switches, the saved account, and the way to customer service.
/// </summary>
public sealed class PanelConfig : PanelBase
{
    /// <summary>Of a fixed length, so that not even the password's length shows.</summary>
    private const string PasswordMask = "••••••••";

    [Bind] private Button _questionBtn = null!;
    [Bind] private Button _descriptionBtn = null!;
    [Bind] private Label _passwordLabel = null!;
    [Bind] private uiConfigSetting _uiConfigSetting = null!;
    [Bind] private TweenPlayer _playTween = null!;

    /// <summary>False during the activation that is part of loading.</summary>
    private bool _enteringTweenReady;

    public void PlayEnteringTweenAndStart()
    {
        SetActive(true);
        ShowSetting();
        SetTitleLink();
        _playTween.PlayLocked(LockKey.CONFIG_TWEEN, true);
    }

    public void PlayLeavingTweenAndSwitchToLobby() => _playTween.PlayLocked(LockKey.CONFIG_TWEEN, false, Leave);

    public void ShowSetting()
    {
        _uiConfigSetting.Show();
        // The mask only tells that a password is saved; an empty or missing one leaves the label
        // blank.
        _passwordLabel.Text = string.IsNullOrEmpty(PlayerData.Instance.Account.Pwd) ? "" : PasswordMask;
    }

    public void SetTitleLink()
    {
        // The header belongs to the whole scene, so its handlers are set on each entry, and the
        // right one is cleared so that no other screen's action stays on it. Without a header
        // nothing is set.
        var header = SceneGlobal.Instance.PanelTitle;
        header?.leftBtnCb = TitleLeftBtnAction;
        header?.rightBtnCb = null;
    }

    public void ShowQuestion() => BillingManager.Instance.OpenReport();

    public void ShowGameDescription() => WebPages.Show(WebPages.GameDescription, null);

    protected override void OnPanelAwake() => InitPanel();

    protected override void OnPanelEnable()
    {
        // The first activation only sets the flag below, so loading plays no tween; from the
        // second on, the panel animates in.
        if (_enteringTweenReady)
            PlayEnteringTweenAndStart();

        _enteringTweenReady = true;
    }

    /// <summary>
    /// Runs as the leaving tween's callback. In the photo main scene it returns to the last main
    /// scene, and elsewhere it closes the current sub-scene. With no current scene it does nothing.
    /// </summary>
    private static void Leave()
    {
        var scene = SceneManager.Instance.CurScene;
        if (scene?.SceneName == SceneNameDefine.MAIN_SCENE_PHOTO)
            scene.SwitchToLastMainScene(true);
        else
            scene?.CloseCurSubScene();
    }

    private void InitPanel()
    {
        QVUIEventListener.Get(_questionBtn).onClick = QuestionBtnOnClick;
        QVUIEventListener.Get(_descriptionBtn).onClick = GameDescriptionOnClick;
        _descriptionBtn.Node.SetActive(false);
    }

    private void TitleLeftBtnAction() => PlayLeavingTweenAndSwitchToLobby();

    private void QuestionBtnOnClick(Node button)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        ShowQuestion();
    }

    private void GameDescriptionOnClick(Node button)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        ShowGameDescription();
    }
}
