-- The names of the games' rankings.

local PlayerRanking = {}

-- Text ids by game: mahjong, the two slot games, the derby.
local NAME_IDS = {
    { 3406, 3407, 3408 },
    { 3408, 3409, 3410 },
    { 3408, 3409, 3423 },
    { 3429, 3430, 3431 },
}

function PlayerRanking.get_ranking_name_id_by_game(game)
    return NAME_IDS[game]
end

return PlayerRanking
