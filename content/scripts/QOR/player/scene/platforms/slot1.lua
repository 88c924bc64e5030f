-- Jade Reels, the first slot game. The entry reply brings the first page of machines, the machine kept for the player
-- and the jackpots; they are read before the lobby opens, which waits for them and centres on its machine once.

local json = require("cjson")
local SlotEntry = require("QOR/player/scene/SlotEntry")

local slot1 = {
    id = Game.Project.Player.GamePlatform.GamePlatformEnum.Slot1,
    name = "slot1",
}

local function read_page(data, page)
    data.CountPerPage = page.count_per_page
    data.MachineSum = page.machine_sum
    data.FocusMachineID = page.machine_no or 0
    data:ParseMachineList(json.encode(page.machine_list))
end

function slot1.arrive(_is_seated, game)
    SlotEntry.arrive(Game.Project.Player.Slot1Data.Current, Game.Scene.SceneNameDefine.MAIN_SCENE_SLOT1_LOBBY, game, read_page)
end

return slot1
