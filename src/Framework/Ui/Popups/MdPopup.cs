/*
 * Passes companion messages to the global scene's panel; while that panel is null, calls do
 * nothing and the callback never runs.
 */
namespace Game.Project.Global.Popup;

/// <summary>A message spoken by a companion.</summary>
public sealed class MdPopup(SceneGlobal sceneGlobal)
{
    public void Show(int roleId, int clothesId, string content, Action? cb) =>
        sceneGlobal.PanelMdPopup?.Show(roleId, clothesId, DefString.Confirm, content, cb);

    /// <summary>Has the player's own companion speak.</summary>
    public void ShowWithOwnUseMD(string btnText, string content, Action? cb)
    {
        var role = PlayerData.Instance.Provider<IPlayerCompanion>();
        sceneGlobal.PanelMdPopup?.Show(role.CharNo, role.ClothNo, btnText, content, cb);
    }

    /// <summary>
    /// An open message's callback still runs, once the closing tween has ended.
    /// </summary>
    public void Hide() => sceneGlobal.PanelMdPopup?.Hide();
}
