-- The second game's auto spin: the count of spins that run by themselves, picked on its panel, and whether to stop at
-- a win-all or a big win. A negative count is endless: it shows as 999 and counts down like any other.

local ENDLESS = -1

local UiSlot2AutoSpin = {}

local state = { picker = nil, count = 0, special_stop = false }

function UiSlot2AutoSpin.init(picker)
    state.picker = picker
    picker:Hide()
end

--- Shows the picker; closed is heard when it closes, after a count was picked or not.
function UiSlot2AutoSpin.show(closed)
    state.picker:Open(state.special_stop, function(count, special_stop)
        state.count = count
        state.special_stop = special_stop
    end, closed)
end

function UiSlot2AutoSpin.hide()
    state.picker:Hide()
end

function UiSlot2AutoSpin.get_auto_spin_count()
    return state.count
end

function UiSlot2AutoSpin.is_special_stop()
    return state.special_stop
end

--- (n, 0, 0) sets the count; (-1, case, rate) only reports a spin's result, and changes nothing.
function UiSlot2AutoSpin.refresh_auto_spin_count(count, reward_case, _rate)
    if count == -1 and reward_case ~= 0 then
        return
    end
    state.count = count
end

UiSlot2AutoSpin.ENDLESS = ENDLESS

return UiSlot2AutoSpin
