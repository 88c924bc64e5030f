-- Runs first in every state: takes away whatever leads out of the sandbox, and builds compiled objects and `require`
-- from the host's functions. Everything it relies on is a local, so that no script can swap it.

local host = ...

local error, pairs, rawget, tostring, type = error, pairs, rawget, tostring, type
local native_setmetatable, native_xpcall, pcall = setmetatable, xpcall, pcall
local create, running, wrap = coroutine.create, coroutine.running, coroutine.wrap
local gsub, pack = string.gsub, table.pack
local sethook, traceback = debug.sethook, debug.traceback

-- The host never raises an error; it answers with a flag first.
local function check(ok, ...)
    if ok then
        return ...
    end
    error((...), 2)
end

local function checked(native)
    return function(...)
        return check(native(...))
    end
end

local kernel = {
    encode_json = checked(host.encode_json),
    decode_json = checked(host.decode_json),
    log = checked(host.log),
    log_error = checked(host.log_error),
    handles = native_setmetatable({}, { __mode = "v" }),
    loaded = {},
}

function kernel.traceback(problem)
    return traceback(tostring(problem), 2)
end

-- Where each failed coroutine was when it failed.
local last_stacks = native_setmetatable({}, { __mode = "k" })

function kernel.thread_traceback(thread, problem)
    return tostring(problem) .. (last_stacks[thread] or "")
end

function kernel.index(owner, key)
    return owner[key]
end

---------------------------------------------------------------------------------------------------- compiled objects

kernel.object_metatable = {
    __metatable = "compiled",
    __gc = host.forget,
    __index = checked(host.get),
    __newindex = checked(host.set),
    __call = checked(host.call),
    __len = checked(host.length),
    __eq = checked(host.equal),
    __tostring = checked(host.describe),
    __pairs = function(collection)
        local entries, position = pack(check(host.entries(collection))), -1
        return function()
            position = position + 2
            return entries[position], entries[position + 1]
        end
    end,
}

--- False for nil and for an engine object that has been destroyed.
function exists(object)
    return check(host.exists(object))
end

------------------------------------------------------------------------------------------------------------- modules

local LOADING = {}

--- The module's value, or nil when there is no such script.
function kernel.try_require(name)
    local path = gsub(gsub(name, "%.lua$", ""), "%.", "/")
    local loaded = kernel.loaded
    if loaded[path] == LOADING then
        error("module '" .. path .. "' requires itself", 3)
    end
    if loaded[path] ~= nil then
        return loaded[path]
    end

    local chunk = check(host.load(path .. ".lua"))
    if not chunk then
        return nil
    end

    loaded[path] = LOADING
    local ok, result = native_xpcall(chunk, kernel.traceback, path)
    if not ok then
        loaded[path] = nil
        error(result, 0)
    end
    loaded[path] = result or true
    return loaded[path]
end

local function require_module(name)
    return kernel.try_require(name) or error("module '" .. name .. "' not found", 2)
end

require = require_module

--- Requires every script of a folder, in name order, and returns their values.
function require_folder(folder)
    local modules = {}
    for index, name in pairs(check(host.list(folder))) do
        modules[index] = require_module(folder .. "/" .. name)
    end
    return modules
end

------------------------------------------------------------------------------------------------------ endless loops

local INSTRUCTIONS_PER_TICK = 10000

-- Once the budget is spent every instruction fails, so catching the error gains a script nothing.
local function watchdog()
    local overrun = check(host.tick())
    sethook(watchdog, "", overrun and 1 or INSTRUCTIONS_PER_TICK)
    if overrun then
        error("the script ran for too long", 2)
    end
end

local function note_stack(problem)
    last_stacks[running()] = traceback("", 2)
    return problem
end

local function raise_again(ok, ...)
    if ok then
        return ...
    end
    error((...), 0)
end

-- A coroutine that dies of the watchdog's error has no watchdog from then on, so its to-be-closed variables have to be
-- closed before that, by a protected call.
local function watched(body)
    return function(...)
        sethook(watchdog, "", INSTRUCTIONS_PER_TICK)
        return raise_again(native_xpcall(body, note_stack, ...))
    end
end

function coroutine.create(body)
    return create(watched(body))
end

function coroutine.wrap(body)
    return wrap(watched(body))
end

-- The watchdog cannot interrupt a finalizer.
function setmetatable(owner, metatable)
    if type(metatable) == "table" and rawget(metatable, "__gc") ~= nil then
        error("finalizers are not supported", 2)
    end
    return native_setmetatable(owner, metatable)
end

local function handle(handler, ok, ...)
    if ok then
        return true, ...
    end
    local _, answer = pcall(handler, (...))
    return false, answer
end

-- Nor can it interrupt a handler of an error in the watchdog itself. So a script's handler runs after the stack has
-- unwound, and the host's own, which calls `tostring`, finds no `__tostring` on texts.
function xpcall(body, handler, ...)
    return handle(handler, pcall(body, ...))
end

getmetatable("").__metatable = "string"

sethook(watchdog, "", INSTRUCTIONS_PER_TICK)

------------------------------------------------------------------------------------------------------ what is removed

local date, time = os.date, os.time

os = {
    difftime = os.difftime,
    clock = function()
        local _, seconds = check(host.now())
        return seconds
    end,
    time = function(moment)
        return moment and time(moment) or (check(host.now()))
    end,
    date = function(format, moment)
        return date(format, moment or (check(host.now())))
    end,
}

io, debug, package, load, loadfile, dofile, warn, string.dump = nil

return kernel
