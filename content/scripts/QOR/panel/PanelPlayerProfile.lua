-- Binds the profile panel, and wires its buttons once; the theme brings it in and out.

local PanelPlayerProfile = require("QOR/panel/LuaPanel").class(Game.Gui.Panel.PanelProfile)

local awake = PanelPlayerProfile.Awake

function PanelPlayerProfile:Awake()
    self.panel:InitPanel()
    awake(self)
end

return PanelPlayerProfile
