-- Drives the lobbies' title bar.

local PanelTitleBar = require("QOR/panel/LuaPanel").class(Game.Gui.Panel.PanelTitleBar)

function PanelTitleBar:OnEnable()
    self.panel:Watch()
end

--- Callers release their input locks in the callback, so it must always run.
function PanelTitleBar:CsCallShow(finished)
    self.panel:SlideIn(0, finished)
end

function PanelTitleBar:CsCallHide(finished)
    self.panel:SlideOut(finished)
end

return PanelTitleBar
