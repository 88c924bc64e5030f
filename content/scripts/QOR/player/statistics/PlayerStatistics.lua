-- Keeps the player's statistics of every game, in place of the player data's store, which is not made while the
-- scripts run. The player-information message carries them as its second text, an object of platform to counters;
-- the mahjong scoring patterns come on their own when the profile asks. The profile reads them all here.

local json = require("cjson")
local logger = require("QOR/core/logger")

local Codec = OrvexRpcUtilforLuaWrap

local CARD_TYPE_RECORD = 1203207160
local NOTHING = "[]"

-- The sub-commands of the player-information message that carry the whole profile.
local WITH_STATISTICS = { [1] = true, [4] = true, [6] = true }

local PlayerStatistics = {}

local statistics = Game.Project.Player.Statistics()

-- Each platform's counters go to the record of its game: mahjong, the two slot games, the derby.
local RECORDS = {
    [2] = function() return statistics.MjStatistics end,
    [3] = function() return statistics.Slot1Statistics end,
    [4] = function() return statistics.Slot2Statistics end,
    [5] = function() return statistics.DerbyStatistics end,
}

local function merge(text)
    local ok, games = pcall(json.decode, text)
    if not ok or type(games) ~= "table" then
        logger.warn("statistics cannot be read: %s", tostring(text))
        return
    end

    for platform, counters in pairs(games) do
        local record = RECORDS[tonumber(platform)]
        if record and type(counters) == "table" then
            local merged = pcall(function() record():DecodeJsonData(json.encode(counters)) end)
            if not merged then
                logger.warn("statistics of platform %s cannot be read", tostring(platform))
            end
        end
    end
end

--- Takes the player-information message: keeps its statistics, then lets the compiled handler do the rest.
function PlayerStatistics.on_player_info(_, record)
    local command = Codec.pop_uint32(record, 0)
    local numbers = Codec.pop_uint32_array(record, 1)
    local texts = Codec.pop_string_array(record, 0)
    if WITH_STATISTICS[command] and texts[2] and texts[2] ~= NOTHING then
        merge(texts[2])
    end

    OrvexStack.PlayerInfoClientCmd():invoke(command, numbers, texts)
end

--- Takes the scoring patterns, the whole record at once, then lets the compiled handler announce them.
function PlayerStatistics.on_card_type_record(_, record)
    local text = Codec.pop_string(record, 0)
    local ok, patterns = pcall(json.decode, text)
    if ok and type(patterns) == "table" then
        local counts = {}
        for pattern, count in pairs(patterns) do
            counts[tostring(pattern)] = math.tointeger(count) or 0
        end
        statistics.MjStatistics.CardTypeRecord = counts
    end

    OrvexStack.ReplyCardTypeRecord():Invoke(text)
end

--- Asks the server for the mahjong scoring patterns.
function PlayerStatistics.request_card_types()
    local request = rpc.Rpc()
    request.index = CARD_TYPE_RECORD
    OrvexServerRpcSender.Send(request)
end

--- What the profile shows.
function PlayerStatistics.get_statistics()
    return statistics
end

return PlayerStatistics
