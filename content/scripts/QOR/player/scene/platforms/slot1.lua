-- Jade Reels, the first slot game. The entry reply brings the first page of machines, the machine kept for the player
-- and the jackpots; they are read before the lobby opens, which waits for them and centres on its machine once.

local json = require("cjson")

local SceneName = Game.Scene.SceneNameDefine

local slot1 = {
    id = Game.Project.Player.GamePlatform.GamePlatformEnum.Slot1,
    name = "slot1",
}

local function read(game)
    local data = Game.Project.Player.Slot1Data.Current
    local page = game.page
    if page then
        data.CountPerPage = page.count_per_page
        data.MachineSum = page.machine_sum
        data.FocusMachineID = page.machine_no or 0
        data:ParseMachineList(json.encode(page.machine_list))
    end
    if game.reserve then
        data:ParseKeepingData(json.encode(game.reserve))
    end
    if game.jackpot then
        data.Jp1Money = game.jackpot[1]
        data.Jp2Money = game.jackpot[2]
    end
end

function slot1.arrive(_is_seated, game)
    read(game or {})
    QOR.LockMgr:ForceUnlockAll()
    QOR.SceneMgr:SwitchScene(SceneName.MAIN_SCENE_SLOT1_LOBBY)
end

return slot1
