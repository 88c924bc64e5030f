using Game.Core.Scene;
using Game.Form;
using Game.Project.Global.Popup;

namespace Journeys.Ui;

/// <summary>Every system popup can be read and left again, in a 4:3 window, and grows with its height.</summary>
public sealed class SystemPopups : Journey
{
    public override void Play(Rig rig, Player player)
    {
        rig.Resize(960, 720);
        rig.StartEmptyClient();
        DesignTableManager.Instance.PreloadAllDesignTable();
        var global = SceneGlobal.Instance;
        var popups = global.PopupWndMgr;
        global.LoadFirstAsset(() => global.LoadAsset(null));
        player.WaitUntil(() => global.Loading != null, "the system panels");
        global.PanelLoadingBar!.HideLoading();
        player.ExpectGone("Gauge");

        popups.MsgBox.Show("Three ways lead out.", [new("Right"), new("Middle"), new("Left")], null);
        Leave("Middle", "Panel_popup", 450);

        popups.MdPopup.Show(1, 1, "The tables are waiting for you.", null);
        Leave("Panel_md_popup/Confirm", "Panel_md_popup", 390);

        var rules = string.Join('\n', Enumerable.Range(1, 30).Select(n => $"Rule {n}: play fair."));
        popups.MsgBox.ShowWithScrollBar(QueryData.Of(rules, [new("Understood")]));
        Leave("Understood", "Panel_message_scroll", 660);

        global.PanelSpecialPopup!.ShowMonthlyCardInfo(null);
        Leave("Panel_special_popup/Confirm", "Panel_special_popup", 620);

        popups.NetLoadingPopup.Show("Reconnecting...", 2, null);
        player.ExpectText("Reconnecting...");
        WindowShapes.DialogGrows("network wait", "Panel_network_loading_popup", 260, 310);
        player.ExpectGone("Reconnecting...");

        // The windows stand as tall as at 16:9 and a fifth more, as far as their sides allow, rather than 16:9-sized.
        void Leave(string button, string panel, float tall)
        {
            player.Wait(1);
            player.Shot("popup");
            WindowShapes.DialogGrows(panel, panel, 0, tall);
            player.Click(button);
        }
    }
}
