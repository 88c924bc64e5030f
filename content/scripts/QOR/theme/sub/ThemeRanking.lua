-- Shows the ranking screen: the compiled panel fetches and draws each view, the theme says which.

local LuaPanelMgr = require("QOR/managers/LuaPanelMgr")

local PanelRanking = Game.Gui.Panel.PanelRanking

local ThemeRanking = {}

local function panel()
    local node = LuaPanelMgr.GetPanel("panel_ranking")
    return node and node:Get(PanelRanking)
end

--- @param view integer the view of PanelRanking.RankingObj to open on
--- @param game integer the game whose rankings are shown
function ThemeRanking.CsCallShow(view, game)
    local ranking = panel()
    if ranking then
        ranking:SetActive(true)
        ranking:OpenView(view)
    end
end

--- The lobbies' popup queues wait for this, so it lets them go on even without a panel.
function ThemeRanking.CsCallHide()
    local ranking = panel()
    if ranking then
        ranking:CloseViews()
        ranking:SetActive(false)
    else
        PanelRanking.DispatchInitPopupEvent()
    end
end

return ThemeRanking
