-- Fruit Stall, the second slot game. Its data reads the entry's first page of machines like any later page.

local json = require("cjson")
local SlotEntry = require("QOR/player/scene/SlotEntry")

local slot2 = {
    id = Game.Project.Player.GamePlatform.GamePlatformEnum.Slot2,
    name = "slot2",
}

function slot2.arrive(_is_seated, game)
    SlotEntry.arrive(Game.Project.Player.Slot2Data.Current, Game.Scene.SceneNameDefine.MAIN_SCENE_SLOT2_LOBBY, game,
        function(data, page)
            data:ParseMachinePage(json.encode(page))
        end)
end

return slot2
