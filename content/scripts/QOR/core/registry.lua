-- The tables that compiled code finds by name, which saves them from being globals.

local registry = {}

local tables = {}

function registry.add(name, value)
    tables[name] = value
    return value
end

function registry.find(name)
    return tables[name]
end

return registry
