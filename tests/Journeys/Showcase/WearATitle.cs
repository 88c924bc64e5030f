/*
 * Puts title 3 on and takes it off in a pane that the journey loads itself, without opening the
 * profile. OpenPane has to run after the player has started, since it uses the scene's center
 * anchor and the player's events.
 */
using Game.Core;
using Game.Core.Scene;
using Game.Gui.Component;
using Game.Project.Definition;
using Game.Project.Player;

namespace Journeys.Showcase;

/// <summary>The title pane puts a title on and takes it off. The journey hosts the pane, as a profile would.</summary>
public sealed class WearATitle : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        rig.Command("title 3");
        OpenPane();

        player.Click("title_pane/Use");
        player.ExpectText("Take Off");
        Assert.Equal(3, PlayerData.Instance.TitleInfo.GetInUseTitleId());

        player.Click("Take Off");
        player.ExpectText("Use");
        Assert.Equal(0, PlayerData.Instance.TitleInfo.GetInUseTitleId());
    }

    /// <summary>
    /// Loads the template and builds the pane in the callback, so the pane may not exist yet when
    /// this returns; the first click in Play has to find it.
    /// </summary>
    private static void OpenPane() => AssetsManager.Instance.GetObject(
        new AssetUri(GuiPathDefine.PANELROOT, "title_pane", typeof(Template)),
        (data, _, _) =>
        {
            var anchor = SceneGlobal.Instance.GetAnchor(Widgets.Side.Center)!.Node;
            var pane = GlobalFunc.LoadGameObj((Template)data!.Asset!, anchor)!.Get<GridItemPersonalInfoTitle>()!;
            // The pane is redrawn through this listener when the title changes, and Play waits for
            // the button text that follows.
            PlayerData.Instance.Info.Event.AddListener(InfoEventType.RefreshTitle, _ => pane.RefreshTitle());
            pane.Show();
        });
}
