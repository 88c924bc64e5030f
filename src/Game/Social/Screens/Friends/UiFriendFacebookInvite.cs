/*
 * Fills the invite activity page and starts invitations through Facebook. Init connects the
 * buttons and draws the missions and the period from data the player already holds, without
 * sending a request. The invite and test buttons both end in Invite, differing only in
 * repeatInvite. Period is static because UiFriendActivity formats its dates with it as well.
 */
using System.Globalization;

namespace Game.Gui.Component;

/// <summary>
/// The invite activity: its period, its three missions with their rewards, and the way to invite friends.
/// </summary>
public sealed class UiFriendFacebookInvite() : FriendPage("Friend_fbIvite")
{
    [Bind] private Button _fbIviteBtn = null!;
    [Bind] private Button? _testBtn;
    [Bind] private Button _tipBtn = null!;
    [Bind] private Label _aliveTimeLabel = null!;
    [Bind] private GridItemFriendMission _missionOne = null!;
    [Bind] private GridItemFriendMission _missionTwo = null!;
    [Bind] private GridItemFriendMission _missionThree = null!;

    /// <summary>"{0} ~ {1}" of the activity's local dates, or text 3351 while either end is unknown.</summary>
    public static string Period(long start, long end)
    {
        if (start == 0 || end == 0)
            return DefString.GetString(TextId.FriendNoActivity);

        var time = GameTime.instance;
        // The invariant culture keeps the Gregorian calendar; under a Thai culture, for example,
        // the year would come out 543 higher.
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0} ~ {1}",
            time.UnixTimeStampToDateTime(start).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            time.UnixTimeStampToDateTime(end).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
    }

    public override void Init()
    {
        QVUIEventListener.Get(_fbIviteBtn.Node).onClick = OnInviteBtnClick;
        // The test button is optional, so a layout without it still initialises.
        if (_testBtn != null)
            QVUIEventListener.Get(_testBtn.Node).onClick = OnTestBtnClick;

        QVUIEventListener.Get(_tipBtn.Node).onClick = OnTipBtnClick;
        InitMissionData();
        InitAliveTimeLabel();
    }

    public void InitMissionData()
    {
        // Each row has a fixed step, and one without mission data draws itself empty.
        _missionOne.OnUpdateItem(1);
        _missionTwo.OnUpdateItem(2);
        _missionThree.OnUpdateItem(3);
    }

    public void InitAliveTimeLabel() =>
        _aliveTimeLabel.Text = Period(Friends.FriendActivityStartTime, Friends.FriendActivityEndTime);

    public void OnInviteBtnClick(Node? clicked) => Invite(repeatInvite: false);

    public void OnTestBtnClick(Node? clicked) => Invite(repeatInvite: true);

    public void OnTipBtnClick(Node? clicked) => Popups.MsgBox.Show(DefString.GetString(TextId.FriendInviteTip));

    public void CheckAsset()
    {
    }

    private static void Invite(bool repeatInvite)
    {
        // An unbound account stops here, before the success callback is replaced.
        if (!FacebookPlatform.IsBindFacebook())
        {
            Popups.MsgBox.Show(DefString.GetString(TextId.FriendNotBound));
            return;
        }

        // Set before the request goes out, so that it is in place when the result arrives. The
        // server gets the invited flag only when this callback runs, not on the click itself.
        LoginManager.GameRequestSuccessCb = () =>
        {
            Log.Warn("send invite flag.");
            RpcSender.FbInviteServerCmd(FriendActivityRpcCmdDefine.SET_INVITED_FLAG, "");
        };
        FacebookPlatform.SendGameRequest(
            DefString.GetString(TextId.FriendInviteTitle), DefString.GetString(TextId.FriendInviteMessage), repeatInvite);
    }
}
