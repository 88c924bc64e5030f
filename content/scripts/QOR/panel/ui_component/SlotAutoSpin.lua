-- What the auto-spin scripts of both slot games share: the picker that they open, the count of spins it picked, and
-- the switch of its toggle.

local SlotAutoSpin = {}

--- A game's auto-spin module, with its state: { picker, count, switch }.
function SlotAutoSpin.new()
    local state = { picker = nil, count = 0, switch = false }
    local module = {}

    function module.init(picker)
        state.picker = picker
        picker:Hide()
    end

    --- Shows the picker; closed is heard when it closes, after a count was picked or not.
    function module.show(closed)
        state.picker:Open(state.switch, function(count, switch)
            state.count, state.switch = count, switch
        end, closed)
    end

    function module.hide()
        state.picker:Hide()
    end

    function module.get_auto_spin_count()
        return state.count
    end

    return module, state
end

return SlotAutoSpin
