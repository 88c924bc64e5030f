-- Is asked before every switch of the main scene.

local logger = require("QOR/core/logger")

local LuaSceneMgr = {}

--- True would take the switch over; all scenes are compiled ones.
function LuaSceneMgr.CsCallSwitchScene(scene)
    logger.debug("switching to %s", scene)
    return false
end

return LuaSceneMgr
