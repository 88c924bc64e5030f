-- Shows popups one after another. Compiled popups that close outside a game's lobby report here.

local PopupBatch = {}

local waiting = {}
local is_showing = false

local function show_next()
    local open = table.remove(waiting, 1)
    is_showing = open ~= nil
    if open then
        open()
    end
end

--- Queues a function that opens a popup.
function PopupBatch.add(open)
    waiting[#waiting + 1] = open
    if not is_showing then
        show_next()
    end
end

function PopupBatch.clear()
    waiting, is_showing = {}, false
end

--- With nothing of its own on show, the popup was one of the platform lobby's queue.
function PopupBatch.CsCallEventPopupClose()
    if is_showing then
        show_next()
    else
        local closed = Game.Project.Player.PlatformLobbyPopupEventType.PopupClosed
        QOR.PlayerData.PlatformLobbyPopupManager.Event:Dispatch(closed)
    end
end

return PopupBatch
