/*
 * Turns calls into requests that the global scene's panel queues; while that panel is null, they
 * are dropped, callbacks included.
 */
namespace Game.Project.Global.Popup;

/// <summary>Tells the player that the client is connecting.</summary>
public sealed class NetworkLoadingPopup(SceneGlobal sceneGlobal)
{
    public void Show(string content) => Show(content, [new PopupBtnData(DefString.Confirm)], null);

    public void Show(string content, List<PopupBtnData>? btns, Action? cbClose)
    {
        // A null list, no buttons or four only brings a warning: nothing is shown and cbClose
        // never runs.
        if (MessageBox.CheckButtons(btns, Journal.Warning))
            Show(QueryData.Of(content, btns, cbClose));
    }

    /// <summary>Shows it without buttons, for at most <paramref name="time"/> seconds.</summary>
    public void Show(string content, float time, Action? cbClose) => Show(QueryData.Of(content, null, cbClose, time));

    public void Show(QueryData data)
    {
        sceneGlobal.PlaySound(SoundName.SYS_UI);
        sceneGlobal.PanelNetworkLoadingPopup?.Show(data);
    }

    /// <summary>
    /// While the shown request is closing, this ends the next waiting one instead, running its
    /// close callback.
    /// </summary>
    public void Hide() => sceneGlobal.PanelNetworkLoadingPopup?.Dismiss();

    public bool SysMsgIsInShowing() => sceneGlobal.PanelNetworkLoadingPopup is { IsDone: false };
}
