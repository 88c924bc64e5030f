-- The rules of the backpack's items.

local ItemType = Game.Project.Definition.ItemType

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

return PlayerItem
