/*
 * Creates every popup facade once, together with the manager, and hands each the same global
 * scene.
 */
namespace Game.Project.Global.Popup;

/// <summary>The way to the system popups: one facade for each.</summary>
public sealed partial class PopupManager(SceneGlobal sceneGlobal)
{
    public MessageBox MsgBox { get; } = new(sceneGlobal);

    public NetworkLoadingPopup NetLoadingPopup { get; } = new(sceneGlobal);

    public ExpandAsk ExpandAsk { get; } = new(sceneGlobal);

    public AmountPick AmountPick { get; } = new(sceneGlobal);

    public ItemTipInfo ItemTipInfo { get; } = new(sceneGlobal);

    public CoinMessageBox CoinMessageBox { get; } = new(sceneGlobal);

    public GetOneItem GetOneItem { get; } = new(sceneGlobal);

    public Deposit Deposit { get; } = new(sceneGlobal);

    public PhoneIdentify PhoneIdentify { get; } = new(sceneGlobal);

    public MonthlyCard MonthlyCard { get; } = new(sceneGlobal);

    public GetItem GetItem { get; } = new(sceneGlobal);

    /// <summary>
    /// Looks its panel up at each call, so it can be created before the panel is loaded and finds
    /// the new one after a later prelogin. Until then its Show plays the sound and opens nothing.
    /// </summary>
    public WebView WebView { get; } = new(sceneGlobal);

    public MdPopup MdPopup { get; } = new(sceneGlobal);

    public FirstDeposit FirstDeposit { get; } = new(sceneGlobal);

    public JoinBoard JoinBoard { get; } = new(sceneGlobal);
}
