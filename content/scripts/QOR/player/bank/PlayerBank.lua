-- The player's side of the gold bank.

local GET_TRANSFER_PAYEE_LIST = -1529105003

local PlayerBank = {}

--- The server never sends the recent payees unasked.
function PlayerBank.request_payees()
    local record = rpc.Rpc()
    record.index = GET_TRANSFER_PAYEE_LIST
    OrvexServerRpcSender.Send(record)
end

return PlayerBank
