using Game.Core.Scene;
using Game.Form;
using Game.Project.Global.Popup;

namespace Journeys.Ui;

/// <summary>Every system popup can be read and left again, in a 4:3 window.</summary>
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
        Leave("Middle");

        popups.MdPopup.Show(1, 1, "The tables are waiting for you.", null);
        Leave("Panel_md_popup/Confirm");

        var rules = string.Join('\n', Enumerable.Range(1, 30).Select(n => $"Rule {n}: play fair."));
        popups.MsgBox.ShowWithScrollBar(QueryData.Of(rules, [new("Understood")]));
        Leave("Understood");

        global.PanelSpecialPopup!.ShowMonthlyCardInfo(null);
        Leave("Panel_special_popup/Confirm");

        popups.NetLoadingPopup.Show("Reconnecting...", 2, null);
        player.ExpectText("Reconnecting...");
        player.ExpectGone("Reconnecting...");

        void Leave(string button)
        {
            player.Wait(1);
            player.Shot("popup");
            player.Click(button);
        }
    }
}
