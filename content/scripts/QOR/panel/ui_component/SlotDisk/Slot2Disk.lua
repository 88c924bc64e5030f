-- The second game's reels: three columns of three cells. The play screen starts them when the house accepts a bet
-- and stops them on its result; the reels themselves (SlotReels) turn in compiled code, and this sets their order and
-- pace, fills the screen's map of the sprite in each cell's centre, and lands the joker, whose face is a reel of one
-- window (UiSlotDisk) that turns to the symbol the joker becomes.
--
-- Orders passed to the screen: 1 to 3 as the reels start, 5 to 7 as they stop (7 is the last).

local START_GAP = 0.12
local STOP_GAP = 0.35
local QUICK_GAP = 0.08
local ROWS = 3
local FIRST_STOP_ORDER = 5
local JOKER_TURN = 0.6
local JOKER_PULSE = 0.5

local SlotReelsPace = require("QOR/panel/ui_component/SlotDisk/SlotReelsPace")

local Slot2Disk = {}

local state = { reels = nil, joker = nil, spin = 0, quick = false, stopping = false, reported = false }

-- Cell c (from 0) is row c // 3 of reel c % 3.
local function fill(map)
    local reels = state.reels
    for cell = 0, reels.ReelCount * ROWS - 1 do
        map[cell + 0.0] = reels:CellSprite(cell)
    end
end

--- Remembers the reels and their joker, and fills the map with the sprite of every cell, under 0.0 to 8.0.
function Slot2Disk.init(reels, map)
    state.reels = reels
    state.joker = reels.Joker
    state.spin = state.spin + 1
    fill(map)
end

--- Starts the reels one after another; each_cb hears each reel's order, all_cb the moment all turn.
function Slot2Disk.play(all_cb, each_cb, quick)
    state.stopping, state.reported, state.quick = false, false, quick
    SlotReelsPace.start(state, START_GAP, function()
        return state.quick
    end, all_cb, each_cb)
end

--- Stops the reels on the nine symbols (cell order), left to right. A second call for the same spin is ignored;
--- all_cb hears the filled map once a spin.
function Slot2Disk.stop(all_cb, each_cb, ids, map)
    if state.stopping then
        return
    end

    local reels = state.reels
    state.stopping = true
    local spin = state.spin
    local count = reels.ReelCount
    local left = count
    local gap = state.quick and QUICK_GAP or STOP_GAP
    coroutine.start(function()
        for reel = 0, count - 1 do
            -- The machine may have been left meanwhile.
            if not exists(reels) then
                return
            end
            local order = FIRST_STOP_ORDER + reel
            reels:Stop(reel, ids[reel + 1], ids[reel + 1 + count], ids[reel + 1 + 2 * count], function()
                if spin ~= state.spin then
                    return
                end
                each_cb(order)
                left = left - 1
                if left == 0 and not state.reported then
                    state.reported = true
                    fill(map)
                    all_cb(map)
                end
            end)
            if reel < count - 1 then
                coroutine.wait(gap)
            end
        end
    end)
end

--- The joker lands on its cell (from 1), its face turns and stops on the symbol, which pulses there and takes the
--- cell; done is heard when it has.
function Slot2Disk.play_joker(pos, id, done)
    local cell = math.floor(pos + 0.5) - 1
    local reels = state.reels
    local joker = state.joker
    local spin = state.spin
    local function current()
        return spin == state.spin and exists(joker)
    end

    joker:Land(reels:CellPosition(cell), function()
        if not current() then
            return
        end
        local face = joker.Disk
        face.TargetPicId = id
        face:SetPicBgLight(false)
        face:Init()
        face:RepeatScroll()
        coroutine.start(function()
            coroutine.wait(JOKER_TURN)
            if not current() then
                return
            end
            face.StopScrollDone = function()
                if not current() then
                    return
                end
                face:SetPicBgLight(true)
                face:SetCenterPicEffect(true)
                coroutine.start(function()
                    coroutine.wait(JOKER_PULSE)
                    if exists(face) then
                        face:SetCenterPicEffect(false)
                    end
                    if not current() then
                        return
                    end
                    reels:SetCell(cell, id)
                    joker:Hide()
                    done()
                end)
            end
            face:StopRepeatScroll()
        end)
    end)
end

--- Stops the reels where they are, for a spin that has no result.
function Slot2Disk.halt()
    state.spin = state.spin + 1
    if state.reels then
        state.reels:Halt()
    end
    if state.joker then
        state.joker:Hide()
    end
end

return Slot2Disk
