-- Mahjong. The server also sends its entry reply when a table has broken up: that is what ends the play scene.

local SceneName = Game.Scene.SceneNameDefine

local SIGN_UP_AGAIN_DELAY = 1.5

local mahjong = {
    id = Game.Project.Player.GamePlatform.GamePlatformEnum.Mahjong,
    name = "mahjong",
}

local function go_to_lobby()
    QOR.SceneMgr:SwitchScene(SceneName.MAIN_SCENE_LOBBY)
end

local function sign_up_again()
    local table_id = QOR.BoardMgr.MjData.GameInfoData.SignUpAgain.TableId

    -- The old session has to end before the sign-up starts the next.
    QOR.BoardMgr:ShutDown()
    local join = QOR.GlobalSceneInst.PopupWndMgr.JoinBoard
    join.SignUpQuitCb = go_to_lobby
    join.DelayTimeToSignUp = SIGN_UP_AGAIN_DELAY
    join:Show(table_id)
end

function mahjong.arrive(is_seated)
    local is_at_table = Game.Core.Common.GameRuntime.LoadedSceneName == SceneName.MAIN_SCENE_PLAY
    if is_seated then
        QOR.GlobalSceneInst.Event:Dispatch(Game.Core.Scene.SceneGlobalEventType.ON_DOWNLOAD_AB)
    elseif is_at_table and QOR.BoardMgr.WantPlayAgain then
        sign_up_again()
    else
        QOR.LoginMgr:ChangeScene(true)
    end
end

return mahjong
