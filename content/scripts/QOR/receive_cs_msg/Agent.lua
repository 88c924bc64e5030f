-- Takes the commands that a layout's SendMsgToLuaAgent sends.

local logger = require("QOR/core/logger")

local ReceiveCsMsgAgent = {}

local handlers = {}

--- The handler gets the layout's texts and nodes, and then the sender's own argument, if there is one.
function ReceiveCsMsgAgent.on(command, handler)
    handlers[tostring(command)] = handler
end

function ReceiveCsMsgAgent.check_cmd_exists(command)
    return handlers[tostring(command)] ~= nil
end

function ReceiveCsMsgAgent.invoke(command, texts, nodes, argument)
    if handlers[command] then
        handlers[command](texts, nodes, argument)
    else
        logger.warn("nobody takes the command %s", command)
    end
end

function ReceiveCsMsgAgent.invoke_with_object(command, argument, texts, nodes)
    ReceiveCsMsgAgent.invoke(command, texts, nodes, argument)
end

ReceiveCsMsgAgent.invoke_with_str = ReceiveCsMsgAgent.invoke_with_object

return ReceiveCsMsgAgent
