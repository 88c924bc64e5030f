-- The first game's auto spin: the count of spins that run by themselves, picked on its panel, and whether they are
-- quick. A jackpot or a bonus game ends a count, so that the player sees it.

local ENDLESS = 999999999
local SPECIAL_CASES = { [1] = true, [2] = true, [10] = true, [11] = true }

local UiSlot1AutoSpin, state = require("QOR/panel/ui_component/SlotAutoSpin").new()

--- (n, 0, 0) sets the count; (-1, case, rate) reports a spin's result.
function UiSlot1AutoSpin.refresh_auto_spin_count(count, reward_case, _rate)
    if count >= 0 then
        state.count = count
    elseif SPECIAL_CASES[reward_case] and state.count ~= ENDLESS then
        state.count = 0
    end
end

function UiSlot1AutoSpin.is_quick_spin()
    return state.switch
end

function UiSlot1AutoSpin.is_special_stop()
    return false
end

return UiSlot1AutoSpin
