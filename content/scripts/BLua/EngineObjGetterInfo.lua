-- Descriptors: placeholders in a table that `behaviour:DoTransObjInfoToObj` replaces by the objects they name.

local EngineObjGetterInfo = {
    NO_INDEX = -1,
    ALL = 255,
}

--- @param name string the name or relative path of a descendant; empty for the node itself
--- @param type_name string|nil the component to fetch; nil for the node
--- @param index integer|nil which of several matches to take, from 0, or ALL for a list
function EngineObjGetterInfo.New(name, type_name, index)
    local descriptor = { name = name, tp = type_name, idx = index or EngineObjGetterInfo.NO_INDEX }
    return setmetatable(descriptor, EngineObjGetterInfo)
end

return EngineObjGetterInfo
