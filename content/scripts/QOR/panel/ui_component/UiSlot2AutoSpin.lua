-- The second game's auto spin: the count of spins that run by themselves, picked on its panel, and whether to stop
-- at a win-all or a big win. A negative count is endless: it shows as 999 and counts down like any other.

local UiSlot2AutoSpin, state = require("QOR/panel/ui_component/SlotAutoSpin").new()

function UiSlot2AutoSpin.is_special_stop()
    return state.switch
end

--- (n, 0, 0) sets the count; (-1, case, rate) only reports a spin's result, and changes nothing.
function UiSlot2AutoSpin.refresh_auto_spin_count(count, reward_case, _rate)
    if count == -1 and reward_case ~= 0 then
        return
    end
    state.count = count
end

return UiSlot2AutoSpin
