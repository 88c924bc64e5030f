-- Loads the panels that scripts drive, and binds each to its class.

local registry = require("QOR/core/registry")

local LuaPanelMgr = {}

local nodes = {}

--- The panel's node; nil until it has loaded, and once its scene has gone.
function LuaPanelMgr.GetPanel(name)
    return exists(nodes[name]) and nodes[name] or nil
end

function LuaPanelMgr.LoadPanel(name, parent, script, class_name)
    local class = require(script)
    if type(class) == "table" then
        registry.add(class_name, class)
    end

    QOR.PanelMgr:LoadPanel(name, parent, function(_, node, problem)
        if problem then
            QOR.GlobalSceneInst:ErrorHandle(Game.Project.Definition.ExceptionType.LOAD_PANEL_ERROR, problem.Message)
        elseif node and BLuaBehaviour.Create(node, class_name, "Entity") then
            nodes[name] = node
        end
    end)
    return LuaPanelMgr.GetPanel(name)
end

return LuaPanelMgr
