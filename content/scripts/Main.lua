-- The host runs this file at every start and once more before it closes the state, so its top level only defines.

local TRACE_INTERVAL = 1

local function send_trace_points()
    while true do
        coroutine.wait(TRACE_INTERVAL)
        QOR.GlobalSceneInst:OnTickForTracePointer()
    end
end

function Main()
    coroutine.start(send_trace_points)
    BLUA.LuaReportGameInitOK()
end

--- The start after a return to prelogin. The state is a new one, so there is nothing to forget.
function OnResetMain()
    require("QOR/core/logger").debug("the scripts have restarted")
    Main()
end

function OnLevelWasLoaded(index)
    require("QOR/core/logger").debug("scene %d has loaded", index)
    require("QOR/popup/PopupBatch").clear()
end

function OnLuaStateClose()
    require("QOR/core/logger").debug("the scripts are closing")
end
