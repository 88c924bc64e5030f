-- The rules of the backpack's items.

local ItemType = Game.Project.Definition.ItemType

local ITEM_LIST = -566689968

local PlayerItem = {}

local USABLE = {
    [ItemType.Box] = true,
    [ItemType.Bag] = true,
    [ItemType.Slot1Ticket] = true,
    [ItemType.Slot2Ticket] = true,
}

function PlayerItem.is_usable(item_type)
    return USABLE[item_type] == true
end

--- The server never sends the backpack unasked.
function PlayerItem.request_list()
    local record = rpc.Rpc()
    record.index = ITEM_LIST
    OrvexServerRpcSender.Send(record)
end

return PlayerItem
