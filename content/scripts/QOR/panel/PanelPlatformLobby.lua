-- Drives the platform lobby: keeps its tiles current, slides them in, and runs the popups once in each visit.

local PlatformEvent = Game.Project.Player.GamePlatform.GamePlatformEventType
local PopupEvent = Game.Project.Player.PlatformLobbyPopupEventType
local ReliefEvent = Game.Project.Player.BankruptcyProtectEventType

local PanelPlatformLobby = require("QOR/panel/LuaPanel").class(Game.Gui.Panel.PanelPlatformLobby)

--- Listens until the panel is destroyed: popups close, and games change, while a sub-screen hides it.
function PanelPlatformLobby:listen(dispatcher, event_type, listener)
    dispatcher:AddListener(event_type, listener)
    table.insert(self.removals, function()
        dispatcher:RemoveListener(event_type, listener)
    end)
end

function PanelPlatformLobby:arrive()
    local panel = self.panel
    local platforms = QOR.PlayerData.GamePlatform.Event

    self.removals = {}
    self:listen(platforms, PlatformEvent.DeployPlatformInfoDone, function(event)
        panel:OnUpdateGameList(event)
    end)
    self:listen(platforms, PlatformEvent.UpdatePlatformInfo, function(event)
        panel:OnUpdateData(event)
    end)
    self:listen(QOR.PlayerData.PlatformLobbyPopupManager.Event, PopupEvent.PopupClosed, function(event)
        panel:OnPopupClosed(event)
    end)
    self:listen(QOR.PlayerData.BankruptcyProtect.Event, ReliefEvent.ReplyBankruptcyProtect, function(event)
        panel:ReplyBankruptcyProtect(event)
    end)
    panel:SlideIn(function()
        panel:Greet()
    end)
end

function PanelPlatformLobby:OnEnable()
    self.panel:Init()
    if self.has_arrived then
        self.panel:SlideIn(nil)
    else
        self.has_arrived = true
        self:arrive()
    end
end

function PanelPlatformLobby:OnDestroy()
    for _, remove in ipairs(self.removals or {}) do
        remove()
    end
end

return PanelPlatformLobby
