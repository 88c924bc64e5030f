-- What scripts get beyond the standard libraries: `print`, JSON, bit operations and coroutines that wait.
-- Returns the function that the host calls once a frame.

local kernel = ...

function print(...)
    local words = table.pack(...)
    for index = 1, words.n do
        words[index] = tostring(words[index])
    end
    kernel.log(table.concat(words, "\t"))
end

---------------------------------------------------------------------------------------------------------------- JSON

local function without_errors(convert)
    return function(value)
        local ok, result = pcall(convert, value)
        if ok then
            return result
        end
        return nil, result
    end
end

kernel.loaded["cjson"] = { encode = kernel.encode_json, decode = kernel.decode_json }
kernel.loaded["cjson/safe"] = {
    encode = without_errors(kernel.encode_json),
    decode = without_errors(kernel.decode_json),
}

------------------------------------------------------------------------------------- bits, on signed 32-bit numbers

local WORD, SIGN, SHIFTS = 0xFFFFFFFF, 0x80000000, 31

local function tobit(number)
    return ((number & WORD) ~ SIGN) - SIGN
end

local function folding(combine)
    return function(result, ...)
        for _, number in ipairs({ ... }) do
            result = combine(result, number)
        end
        return tobit(result)
    end
end

bit = {
    tobit = tobit,
    band = folding(function(a, b) return a & b end),
    bor = folding(function(a, b) return a | b end),
    bxor = folding(function(a, b) return a ~ b end),
    bnot = function(number) return tobit(~number) end,
    lshift = function(number, count) return tobit(number << (count & SHIFTS)) end,
    rshift = function(number, count) return tobit((number & WORD) >> (count & SHIFTS)) end,
    arshift = function(number, count) return tobit(number) // (1 << (count & SHIFTS)) end,
    tohex = function(number) return ("%08x"):format(number & WORD) end,
}
kernel.loaded["bit"] = bit

---------------------------------------------------------------------------------------------------------- coroutines

local now = 0
local waiting = {}
local due_at = {}

local function resume(thread, ...)
    local ok, problem = coroutine.resume(thread, ...)
    if not ok then
        kernel.log_error(kernel.thread_traceback(thread, problem))
    end
end

--- Runs a function as a coroutine up to its first wait.
function coroutine.start(body, ...)
    local thread = coroutine.create(body)
    resume(thread, ...)
    return thread
end

--- Waits for seconds of game time; without any, for the next frame.
function coroutine.wait(seconds)
    local thread = coroutine.running()
    waiting[#waiting + 1] = thread
    due_at[thread] = now + (seconds or 0)
    coroutine.yield()
end

function coroutine.stop(thread)
    due_at[thread] = nil
end

-- The threads of the frame under way. A frame that runs out of time fails at every step from then on, so those that it
-- did not reach wait for the next.
local visiting, visited

return function(elapsed)
    if visiting then
        for index = visited + 1, #visiting do
            waiting[#waiting + 1] = visiting[index]
        end
    end
    now = now + elapsed
    visiting, visited = waiting, 0
    waiting = {}
    for index, thread in ipairs(visiting) do
        local due = due_at[thread]
        if due and due <= now then
            due_at[thread] = nil
            resume(thread)
        elseif due then
            waiting[#waiting + 1] = thread
        end
        visited = index
    end
    visiting = nil
end
