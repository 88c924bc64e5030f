-- The first game's reels. The play screen starts them when the house accepts a bet and stops them on its result;
-- the reels themselves (SlotReels) turn in compiled code, and this only sets their order and pace.

local START_GAP = 0.1
local STOP_GAP = 0.28
local QUICK_GAP = 0.06
local ROWS = 3

local SlotReelsPace = require("QOR/panel/ui_component/SlotDisk/SlotReelsPace")

local Slot1Disk = {}

local state = { reels = nil, spin = 0, stopping = false, hurried = false, reported = false }

--- Fills the map with the world position of each cell, under "0" to "14".
function Slot1Disk.init(reels, map)
    state.reels = reels
    for cell = 0, reels.ReelCount * ROWS - 1 do
        map[tostring(cell)] = reels:CellPosition(cell)
    end
end

--- Starts the reels one after another; each_cb hears each reel's order (from 1), all_cb the moment all turn.
function Slot1Disk.play(quick, all_cb, each_cb)
    state.stopping, state.hurried, state.reported = false, quick, false
    SlotReelsPace.start(state, START_GAP, function()
        return state.hurried
    end, all_cb, each_cb)
end

--- Stops the reels on the symbols, cell by cell. A second call for the same spin only hurries the reels still
--- turning; all_cb is heard once a spin.
function Slot1Disk.stop(all_cb, each_cb, ids)
    local reels = state.reels
    if state.stopping then
        state.hurried = true
        return
    end

    state.stopping = true
    local spin = state.spin
    local count = reels.ReelCount
    local left = count
    coroutine.start(function()
        for reel = 0, count - 1 do
            -- The machine may have been left meanwhile.
            if not exists(reels) then
                return
            end
            local order = reel + 1
            reels:Stop(reel, ids[order], ids[order + count], ids[order + 2 * count], function()
                each_cb(order)
                left = left - 1
                if left == 0 and spin == state.spin and not state.reported then
                    state.reported = true
                    all_cb()
                end
            end)
            if reel < count - 1 then
                coroutine.wait(state.hurried and QUICK_GAP or STOP_GAP)
            end
        end
    end)
end

--- Stops the reels where they are, for a spin that has no result.
function Slot1Disk.halt()
    state.spin = state.spin + 1
    if state.reels then
        state.reels:Halt()
    end
end

return Slot1Disk
