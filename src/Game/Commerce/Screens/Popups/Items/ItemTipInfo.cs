/*
 * Plays the interface sound and hands the item to the shared tip panel; without a panel only the
 * sound is played.
 */
namespace Game.Project.Global.Popup;

/// <summary>Explains an item.</summary>
public sealed class ItemTipInfo(SceneGlobal sceneGlobal)
{
    public void Show(ItemDetail itemDetail)
    {
        sceneGlobal.PlaySound(SoundName.SYS_UI);
        sceneGlobal.PanelItemTipInfo?.Show(itemDetail);
    }

    public void Hide() => sceneGlobal.PanelItemTipInfo?.Hide();
}
