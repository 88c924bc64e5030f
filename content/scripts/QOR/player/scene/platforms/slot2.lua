-- Fruit Stall, the second slot game. The entry reply brings the first page of machines, the machine kept for the
-- player and the jackpots; they are read before the lobby opens, which waits for them.

local json = require("cjson")

local SceneName = Game.Scene.SceneNameDefine

local slot2 = {
    id = Game.Project.Player.GamePlatform.GamePlatformEnum.Slot2,
    name = "slot2",
}

local function read(game)
    local data = Game.Project.Player.Slot2Data.Current
    if game.page then
        data:ParseMachinePage(json.encode(game.page))
    end
    if game.reserve then
        data:ParseKeepingData(json.encode(game.reserve))
    end
    if game.jackpot then
        data.Jp1Money = game.jackpot[1]
        data.Jp2Money = game.jackpot[2]
    end
end

function slot2.arrive(_is_seated, game)
    read(game or {})
    QOR.LockMgr:ForceUnlockAll()
    QOR.SceneMgr:SwitchScene(SceneName.MAIN_SCENE_SLOT2_LOBBY)
end

return slot2
