-- The horse race: arriving opens the betting board, unless it is open already.

local SceneName = Game.Scene.SceneNameDefine

local derby = {
    id = Game.Project.Player.GamePlatform.GamePlatformEnum.Derby,
    name = "derby",
}

function derby.arrive()
    if Game.Core.Common.GameRuntime.LoadedSceneName ~= SceneName.MAIN_SCENE_DERBY_BET then
        QOR.SceneMgr:SwitchScene(SceneName.MAIN_SCENE_DERBY_BET)
    end
end

return derby
