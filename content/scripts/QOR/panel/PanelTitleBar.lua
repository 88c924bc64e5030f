-- Drives the lobbies' title bar. There is one bar, and the calls from compiled code carry no self.

local PanelTitleBar = {}

local bar

function PanelTitleBar.New(class, behaviour)
    bar = behaviour.Node:Get(Game.Gui.Panel.PanelTitleBar)
    return class
end

function PanelTitleBar.OnEnable()
    bar:Watch()
end

function PanelTitleBar.IsReady()
    return { bar.IsReady }
end

--- The one argument is a callback or nil. Callers release their input locks in it, so it must always run.
function PanelTitleBar.CsCallShow(arguments)
    bar:SlideIn(0, arguments[1])
end

function PanelTitleBar.CsCallHide(arguments)
    bar:SlideOut(arguments[1])
end

return PanelTitleBar
