-- Brings the profile in and out; the compiled panel fills its panes.

local LuaPanelMgr = require("QOR/managers/LuaPanelMgr")
local PlayerStatistics = require("QOR/player/statistics/PlayerStatistics")

local ThemePlayerProfile = {}

local function panel()
    local node = LuaPanelMgr.GetPanel("panel_personal_info")
    return node and node:Get(Game.Gui.Panel.PanelProfile)
end

function ThemePlayerProfile.CsCallShow()
    local profile = panel()
    if not profile then
        return
    end

    -- The statistics are asked for afresh, the scoring patterns only here; the statistics tab reads what has come.
    QOR.PlayerData.Info:RequestBattle()
    PlayerStatistics.request_card_types()
    profile:SetActive(true)
    QOR.GlobalSceneInst.PanelTitle:Show()
    profile:PlayEnteringTweenAndStart()
    profile:SetTitleInfo()
end

function ThemePlayerProfile.CsCallHide()
    local profile = panel()
    if profile then
        profile:SetActive(false)
    end
    QOR.GlobalSceneInst.PanelTitle:Hide(true)
end

return ThemePlayerProfile
