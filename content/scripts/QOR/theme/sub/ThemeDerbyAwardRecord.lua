-- The derby's award list: asked for when the board loads, and ready once the house has answered.

local PlayerDerby = require("QOR/player/derby/PlayerDerby")

local Codec = OrvexRpcUtilforLuaWrap

local DERBY_SERVER_CMD = -1178752385
local REQUEST_AWARD_RECORD = 9

local ThemeDerbyAwardRecord = {}

function ThemeDerbyAwardRecord.load()
    PlayerDerby.has_awards = false
    local record = rpc.Rpc()
    record.index = DERBY_SERVER_CMD
    Codec.push_sint32(record, REQUEST_AWARD_RECORD)
    Codec.push_string(record, "")
    OrvexServerRpcSender.Send(record)
end

function ThemeDerbyAwardRecord.is_ready()
    return PlayerDerby.has_awards
end

function ThemeDerbyAwardRecord.unload()
end

return ThemeDerbyAwardRecord
