-- The first script to run: loads all others, so that a package that is missing or faulty stops the start with an error
-- box instead of failing in the middle of play.

local FOLDERS = {
    "BLua",
    "QOR",
    "QOR/consts",
    "QOR/core",
    "QOR/managers",
    "QOR/network",
    "QOR/panel",
    "QOR/player",
    "QOR/player/certificate",
    "QOR/player/bank",
    "QOR/player/item",
    "QOR/player/scene",
    "QOR/popup",
    "QOR/receive_cs_msg",
    "QOR/theme/sub",
}

local Startup = {}

function Startup.OnInitOK()
    BLUA.RegTableFindMethod(require("QOR/core/registry").find)
    for _, folder in ipairs(FOLDERS) do
        require_folder(folder)
    end
end

return Startup
