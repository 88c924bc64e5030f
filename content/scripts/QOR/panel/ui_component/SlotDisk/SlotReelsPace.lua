-- How the reel scripts of both slot games start their reels: one after another, with their orders heard as they go.

local SlotReelsPace = {}

--- Starts state.reels a gap apart, unless hurried() says not to wait; each_cb hears each reel's order (from 1), all_cb
--- the moment all turn. A later start of the same state ends this one, and so does leaving the machine.
function SlotReelsPace.start(state, gap, hurried, all_cb, each_cb)
    local reels = state.reels
    state.spin = state.spin + 1
    local spin = state.spin
    coroutine.start(function()
        for reel = 0, reels.ReelCount - 1 do
            if spin ~= state.spin or not exists(reels) then
                return
            end
            reels:Spin(reel)
            each_cb(reel + 1)
            if not hurried() then
                coroutine.wait(gap)
            end
        end
        all_cb()
    end)
end

return SlotReelsPace
