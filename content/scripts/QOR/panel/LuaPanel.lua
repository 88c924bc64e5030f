-- The base of the classes that drive a compiled panel. An instance has `panel`, the compiled component, and hears the
-- node's moments as methods (OnEnable, OnDisable, Update, ...). Compiled code calls the methods named "CsCall..." with
-- a list, which arrives here spread into arguments.

local LuaPanel = {}

local function spread(instance, method)
    return function(list)
        return method(instance, table.unpack(list or {}))
    end
end

--- @param component userdata the type of the compiled panel
function LuaPanel.class(component)
    local class = {}
    class.__index = class

    function class.New(_, behaviour)
        local instance = setmetatable({ panel = behaviour.Node:Get(component) }, class)
        for name, method in pairs(class) do
            if name:find("^CsCall") then
                instance[name] = spread(instance, method)
            end
        end

        function instance.IsReady()
            return { instance.panel.IsReady }
        end

        return instance
    end

    -- A panel that is open when it is bound has had its enabling already.
    function class:Awake()
        if self.OnEnable and self.panel.IsActive then
            self:OnEnable()
        end
    end

    return class
end

return LuaPanel
