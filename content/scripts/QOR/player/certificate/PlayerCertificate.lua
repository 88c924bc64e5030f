-- Words the certificates of games for which the client has no rule of its own.

local DefString = Game.Common.DefString

local MAHJONG = 1
local LEGENDARY_HAND = "2"

local PlayerCertificate = {}

--- Whether the banner takes its grander background.
function PlayerCertificate.change_ui(sub_type, kind)
    return sub_type == MAHJONG and kind == LEGENDARY_HAND
end

--- The words for a kind of reward. A certificate of no known game brings its own.
function PlayerCertificate.post_process_msg_args(sub_type, kind)
    if sub_type ~= MAHJONG then
        return kind
    end

    return DefString.GetNamed(kind == LEGENDARY_HAND and "RewardLegendaryHand" or "RewardBigHand")
end

return PlayerCertificate
