-- The first game's auto spin: the count of spins that run by themselves, picked on its panel, and whether they are
-- quick. A jackpot or a bonus game ends a count, so that the player sees it.

local ENDLESS = 999999999
local SPECIAL_CASES = { [1] = true, [2] = true, [10] = true, [11] = true }

local UiSlot1AutoSpin = {}

local state = { picker = nil, count = 0, quick = false }

function UiSlot1AutoSpin.init(picker)
    state.picker = picker
    picker:Hide()
end

--- Shows the picker; closed is heard when it closes, after a count was picked or not.
function UiSlot1AutoSpin.show(closed)
    state.picker:Open(state.quick, function(count, quick)
        state.count, state.quick = count, quick
    end, closed)
end

function UiSlot1AutoSpin.hide()
    state.picker:Hide()
end

function UiSlot1AutoSpin.get_auto_spin_count()
    return state.count
end

--- (n, 0, 0) sets the count; (-1, case, rate) reports a spin's result.
function UiSlot1AutoSpin.refresh_auto_spin_count(count, reward_case, _rate)
    if count >= 0 then
        state.count = count
    elseif SPECIAL_CASES[reward_case] and state.count ~= ENDLESS then
        state.count = 0
    end
end

function UiSlot1AutoSpin.is_quick_spin()
    return state.quick
end

function UiSlot1AutoSpin.is_special_stop()
    return false
end

return UiSlot1AutoSpin
