using Game.Scene;

namespace Tools.Driving;

// The way from the platform lobby to a mahjong table.
public sealed partial class Player
{
    /// <summary>From a free platform lobby into the mahjong lobby.</summary>
    public void EnterMahjongLobby(bool dismissPopups = true) => Unrecorded(() =>
    {
        Click("Mahjong");
        ArriveIn(SceneNameDefine.MAIN_SCENE_LOBBY, dismissPopups);
    });

    /// <summary>From a free mahjong lobby to the moment at which the table's scene has taken its place.</summary>
    public void SitDownByQuickPlay() => Unrecorded(() =>
    {
        Click("QuickPlay");
        ExpectScene(SceneNameDefine.MAIN_SCENE_PLAY, StartUpPatience);
    });
}
