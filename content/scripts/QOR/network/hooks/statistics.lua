local PLAYER_INFO_CLIENT_CMD = 1494712179
local REPLY_CARD_TYPE_RECORD = -827300033

return {
    [PLAYER_INFO_CLIENT_CMD] = "QOR/player/statistics/PlayerStatistics.lua;PlayerStatistics.on_player_info",
    [REPLY_CARD_TYPE_RECORD] = "QOR/player/statistics/PlayerStatistics.lua;PlayerStatistics.on_card_type_record",
}
