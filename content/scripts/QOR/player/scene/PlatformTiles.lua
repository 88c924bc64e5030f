-- Hands the server's news of the games (open or not, racing, jackpot) to the platform lobby.

local json = require("cjson")

local Codec = OrvexRpcUtilforLuaWrap
local GamePlatform = Game.Project.Player.GamePlatform

local PlatformTiles = {}

local ALL_PLATFORMS = 1

local function in_order(tiles)
    local platforms = {}
    for key in pairs(tiles) do
        platforms[#platforms + 1] = tonumber(key)
    end
    table.sort(platforms)
    return platforms
end

--- The first text is an object of platform number to [status, racing, jackpot].
function PlatformTiles.on_lobby_cmd(_, record)
    local tiles = json.decode(Codec.pop_string_array(record, 0)[1])
    local platforms = in_order(tiles)
    local holder = QOR.PlayerData.GamePlatform
    for _, platform in ipairs(platforms) do
        holder:SetupPlatformInfo(tostring(platform), tiles[tostring(platform)])
    end

    if Codec.pop_uint32(record, 0) == ALL_PLATFORMS then
        holder.Event:Dispatch(GamePlatform.GamePlatformEventType.DeployPlatformInfoDone)
        return
    end

    for _, platform in ipairs(platforms) do
        local event = GamePlatform.GamePlatformEvent(platform)
        holder.Event:Dispatch(GamePlatform.GamePlatformEventType.UpdatePlatformInfo, event)
    end
end

return PlatformTiles
