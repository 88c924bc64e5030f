using Engine;
using Game.Core.Scene;
using Game.Scene;

namespace Tools.Driving;

// The way into the game, which nearly every journey begins with.
public sealed partial class Player
{
    private const double StartUpPatience = 120;
    private const double CalmSeconds = 1.5;

    private static readonly Target[] WaysOut = ["Close", "Cancel", "Confirm"];

    /// <summary>Starts house and client, signs in as a guest, takes the nickname, and ends in a free platform lobby.</summary>
    public void StartAsNewPlayer(string nickname = "Mei", bool dismissPopups = true)
    {
        rig.Start();
        SignUp(nickname, dismissPopups);
    }

    /// <summary>The same, from a client that is starting or shows the title screen.</summary>
    public void SignUp(string nickname = "Mei", bool dismissPopups = true) => Unrecorded(() =>
    {
        Click("panel_login/Start", StartUpPatience);
        Click("AccountView/Confirm");
        Fill("NicknameView/Nickname", nickname);
        Click("NicknameView/Confirm");
        ArriveIn(SceneNameDefine.MAIN_SCENE_PLATFORM_LOBBY, dismissPopups);
    });

    /// <summary>Signs in to the saved account, after a restart of the client or a return to prelogin.</summary>
    public void SignInAgain(string scene = SceneNameDefine.MAIN_SCENE_PLATFORM_LOBBY, bool dismissPopups = true) =>
        Unrecorded(() =>
        {
            Click("panel_login/Start", StartUpPatience);
            ArriveIn(scene, dismissPopups);
        });

    /// <summary>Closes whatever opens by itself, until the screen has been calm and unlocked for a moment.</summary>
    public void DismissPopups() => Unrecorded(() =>
    {
        long calmSince = rig.Frames;
        WaitUntil(IsCalm, "the popups are gone", StartUpPatience);

        bool IsCalm()
        {
            var wayOut = WaysOut.Select(target => target.FindSpot()).FirstOrDefault(spot => spot != null);
            if (wayOut is { } spot)
                ClickAt(spot, "a popup away");

            if (wayOut != null || InputLocks.Held().Count > 0)
                calmSince = rig.Frames;

            return rig.Frames - calmSince >= rig.FramesIn(CalmSeconds);
        }
    });

    /// <summary>
    /// Waits until the target shows, clicking away what opens by itself before it or over it, and then until the screen
    /// is calm: a lobby's popups may come as it shows, hiding it until they are closed, or a moment after.
    /// </summary>
    public void ExpectPastPopups(Target target)
    {
        Unrecorded(() => WaitUntil(() =>
        {
            if (Sees(target))
                return true;

            if (WaysOut.Select(way => way.FindSpot()).FirstOrDefault(spot => spot != null) is { } spot)
                ClickAt(spot, "a popup away");

            return false;
        }, $"{target} shows", StartUpPatience));
        DismissPopups();
        Expect(target);
    }

    /// <summary>
    /// Waits until the scene is the current one and its switch has ended: the loading panel has flown out, and no
    /// longer stands over what a picture of the scene means to show.
    /// </summary>
    public void ExpectLoaded(string scene, double within = StartUpPatience)
    {
        ExpectScene(scene, within);
        WaitUntil(() => World.Find<SceneManager>() is { isLoading: false }, $"{scene} has loaded", within);
    }

    private void ArriveIn(string scene, bool dismissPopups)
    {
        ExpectLoaded(scene);
        if (dismissPopups)
            DismissPopups();
    }

    /// <summary>Plays steps that are not what the journey is about, without pictures.</summary>
    private void Unrecorded(Action steps)
    {
        var before = _isUnrecorded;
        _isUnrecorded = true;
        try
        {
            steps();
        }
        finally
        {
            _isUnrecorded = before;
        }
    }
}
