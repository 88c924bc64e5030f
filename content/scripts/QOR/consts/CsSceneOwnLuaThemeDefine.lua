-- Which sub-scenes of the compiled scenes are replaced by a theme of "QOR/theme/sub".

local CsSceneOwnLuaThemeDefine = {}

--- Rows of { scene = "lobby", sub_scene = "ranking", theme = "ThemeRanking", keeps_main_panel = false }.
local REPLACEMENTS = {}

function CsSceneOwnLuaThemeDefine.contain(scene, sub_scene)
    for _, row in ipairs(REPLACEMENTS) do
        if row.scene == scene and row.sub_scene == sub_scene then
            return row.theme
        end
    end
    return ""
end

function CsSceneOwnLuaThemeDefine.get_subthemes(scene)
    local themes = {}
    for _, row in ipairs(REPLACEMENTS) do
        if row.scene == scene then
            themes[#themes + 1] = row.theme
        end
    end
    return themes
end

--- Despite the name, true shows the main panel: the answer goes to `SetPanelActive` as it is.
function CsSceneOwnLuaThemeDefine.should_hide_main_panel(theme)
    for _, row in ipairs(REPLACEMENTS) do
        if row.theme == theme then
            return row.keeps_main_panel
        end
    end
    return true
end

return CsSceneOwnLuaThemeDefine
