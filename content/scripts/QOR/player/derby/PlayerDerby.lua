-- What the derby's compiled screens ask of the scripts: the board's background, the course, and the award list.

local PlayerDerby = { awards = {}, has_awards = false }

--- An atlas and a sprite, parted by a comma.
function PlayerDerby.get_bet_bg_name()
    return "derby,noSprite"
end

function PlayerDerby.get_racecourse_name()
    return "scene_c01"
end

function PlayerDerby.set_derby_award_record_data(json_text)
    local ok, decoded = pcall(require("cjson").decode, json_text)
    PlayerDerby.awards = ok and decoded.list or {}
    PlayerDerby.has_awards = true
end

return PlayerDerby
