-- What both slot games do when the player arrives: the entry reply's first page of machines, the kept machine and the
-- jackpots are read into the game's data before its lobby opens, which waits for them.

local json = require("cjson")

local SlotEntry = {}

--- read_page(data, page) stores the page; the rest is alike for both games.
function SlotEntry.arrive(data, lobby, game, read_page)
    game = game or {}
    if game.page then
        read_page(data, game.page)
    end
    if game.reserve then
        data:ParseKeepingData(json.encode(game.reserve))
    end
    if game.jackpot then
        data.Jp1Money = game.jackpot[1]
        data.Jp2Money = game.jackpot[2]
    end
    QOR.LockMgr:ForceUnlockAll()
    QOR.SceneMgr:SwitchScene(lobby)
end

return SlotEntry
