-- Small services for compiled code: games by name, and the themes of the current scene.

local PlayerScene = require("QOR/player/scene/PlayerScene")

local QorFunction = {}

local NO_GAME = 0

local themes = {}

function QorFunction.get_game_name_by_id(id)
    local platform = PlayerScene.platforms[id]
    return platform and platform.name or ""
end

function QorFunction.get_game_id_by_name(name)
    for id, platform in pairs(PlayerScene.platforms) do
        if platform.name == name then
            return id
        end
    end
    return NO_GAME
end

--- Called every frame until the function that it returns answers true, so only the first call loads.
function QorFunction.scene_add_sub_theme(name)
    if not themes[name] then
        themes[name] = require("QOR/theme/sub/" .. name)
        themes[name].load()
    end
    return themes[name].is_ready
end

function QorFunction.scene_remove_sub_theme(name)
    if themes[name] then
        themes[name].unload()
        themes[name] = nil
    end
end

--- Every main scene is a compiled one, so there is no script scene to name.
function QorFunction.get_cur_scene_name()
    return ""
end

function QorFunction.close_sub_scene()
    QOR.SceneMgr.CurScene:CloseCurSubScene()
end

return QorFunction
