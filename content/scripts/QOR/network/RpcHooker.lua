-- Decides which server calls go to a script. Each file of "hooks" returns the calls of one feature, as a table of call
-- index to "script;Module.function"; that function is then called with (nil, record).

local RpcHooker = {}

local receivers = {}

for _, hooks in ipairs(require_folder("QOR/network/hooks")) do
    for index, receiver in pairs(hooks) do
        assert(not receivers[index], "two scripts claim the call " .. index)
        receivers[index] = receiver
    end
end

--- Nil leaves the call to its compiled handler.
function RpcHooker.s2c_lookup(_, index)
    return receivers[index]
end

return RpcHooker
