-- The scripts' log. Debug lines are off until the server or the console asks for them.

local logger = {}

local show_debug = false

function LogDebugShowEnabled(enabled)
    show_debug = enabled
end

function logger.debug(format, ...)
    if show_debug then
        BLUA.Log(format:format(...))
    end
end

function logger.warn(format, ...)
    BLUA.LogWarning(format:format(...))
end

return logger
