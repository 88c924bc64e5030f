-- Runs first in every state: takes away whatever leads out of the sandbox, and builds compiled objects and `require`
-- from the host's functions. Everything it relies on is a local, so that no script can swap it.

local host = ...

local error, pairs, rawget, tostring, type = error, pairs, rawget, tostring, type
local native_setmetatable, native_xpcall, pcall = setmetatable, xpcall, pcall
local create, running, wrap = coroutine.create, coroutine.running, coroutine.wrap
local pack, unpack, concat, native_sort = table.pack, table.unpack, table.concat, table.sort
local native_rep, sub, math_type = string.rep, string.sub, math.type
local gsub -- the bounded one, below
local sethook, traceback = debug.sethook, debug.traceback
local native_collect, select, getmetatable = collectgarbage, select, getmetatable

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
    local overrun = check(host.tick(INSTRUCTIONS_PER_TICK))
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

-------------------------------------------------------------------------------------------------------- bounded work

-- The watchdog sees only instructions, and a native function is one instruction however long it runs. The pattern
-- functions are matched by the host, which counts their steps against the call; the functions that walk a list of any
-- claimed length are written here, where the watchdog sees each step, or refuse a list longer than this.
local LONGEST_LIST = 1 << 20

local host_find, host_match, host_scan, host_gsub = host.find, host.match, host.scan, host.gsub

function string.find(text, pattern, init, plain)
    return check(host_find(text, pattern, init, plain))
end

function string.match(text, pattern, init)
    return check(host_match(text, pattern, init))
end

function string.gmatch(text, pattern, init)
    local found, position = check(host_scan(text, pattern, init, nil, false)), 1
    return function()
        local count = found[position]
        if not count then
            return nil
        end
        local first = position + 3
        position = first + count
        return unpack(found, first, position - 1)
    end
end

function string.gsub(text, pattern, replacement, max)
    local kind = type(replacement)
    if kind == "string" or kind == "number" then
        return check(host_gsub(text, pattern, replacement, max))
    end
    if kind ~= "table" and kind ~= "function" then
        error("bad argument #3 to 'gsub' (string/function/table expected, got " .. kind .. ")", 2)
    end

    text = type(text) == "number" and tostring(text) or text
    local found = check(host_scan(text, pattern, 1, max, true))
    local pieces, copied, position, count = {}, 1, 1, 0
    while found[position] do
        local captures, first, last = found[position], found[position + 1], found[position + 2]
        local value
        if kind == "table" then
            value = replacement[found[position + 3]]
        else
            value = replacement(unpack(found, position + 3, position + 2 + captures))
        end
        if not value then
            value = sub(text, first, last)
        elseif type(value) ~= "string" and math_type(value) == nil then
            error("invalid replacement value (a " .. type(value) .. ")", 2)
        end
        pieces[#pieces + 1] = sub(text, copied, first - 1)
        pieces[#pieces + 1] = value
        copied, position, count = last + 1, position + 3 + captures, count + 1
    end
    pieces[#pieces + 1] = sub(text, copied)
    return concat(pieces), count
end

gsub = string.gsub

-- Natively an empty text is copied once per count, which may be any number.
function string.rep(text, count, separator)
    if text == "" and (separator == nil or separator == "") and type(count) == "number" and count > 1 then
        count = 1
    end
    return native_rep(text, count, separator)
end

local function length_of(list, argument, name)
    local length = #list
    if math_type(length) ~= "integer" then
        error("bad argument #" .. argument .. " to '" .. name .. "' (object length is not an integer)", 3)
    end
    return length
end

local function check_span(first, last, name)
    if last - first >= LONGEST_LIST then
        error("the list is too long for '" .. name .. "'", 3)
    end
end

local function integer_argument(value, argument, name)
    local integer = math.tointeger(value)
    if integer == nil then
        error("bad argument #" .. argument .. " to '" .. name .. "' (number has no integer representation)", 3)
    end
    return integer
end

function table.insert(list, ...)
    local arguments = select("#", ...)
    local last = length_of(list, 1, "insert") + 1
    if arguments == 1 then
        list[last] = ...
        return
    end
    if arguments ~= 2 then
        error("wrong number of arguments to 'insert'", 2)
    end
    local position, value = ...
    position = integer_argument(position, 2, "insert")
    if position < 1 or position > last then
        error("bad argument #2 to 'insert' (position out of bounds)", 2)
    end
    for index = last, position + 1, -1 do
        list[index] = list[index - 1]
    end
    list[position] = value
end

function table.remove(list, position)
    local size = length_of(list, 1, "remove")
    position = position == nil and size or integer_argument(position, 2, "remove")
    if position ~= size and (position < 1 or position > size + 1) then
        error("bad argument #2 to 'remove' (position out of bounds)", 2)
    end
    local removed = list[position]
    while position < size do
        list[position] = list[position + 1]
        position = position + 1
    end
    list[position] = nil
    return removed
end

function table.move(from, first, last, to, into)
    first = integer_argument(first, 2, "move")
    last = integer_argument(last, 3, "move")
    to = integer_argument(to, 4, "move")
    if into == nil then
        into = from
    end
    if last >= first then
        if to > last or to <= first or into ~= from then
            for offset = 0, last - first do
                into[to + offset] = from[first + offset]
            end
        else
            for offset = last - first, 0, -1 do
                into[to + offset] = from[first + offset]
            end
        end
    end
    return into
end

function table.concat(list, separator, first, last)
    first = first == nil and 1 or integer_argument(first, 3, "concat")
    last = last == nil and length_of(list, 1, "concat") or integer_argument(last, 4, "concat")
    check_span(first, last, "concat")
    return concat(list, separator or "", first, last)
end

function table.unpack(list, first, last)
    first = first == nil and 1 or integer_argument(first, 2, "unpack")
    last = last == nil and length_of(list, 1, "unpack") or integer_argument(last, 3, "unpack")
    check_span(first, last, "unpack")
    return unpack(list, first, last)
end

-- A list that answers for itself is sorted as a copy, so that its length is asked once.
function table.sort(list, less)
    if getmetatable(list) == nil then
        check_span(1, length_of(list, 1, "sort"), "sort")
        return native_sort(list, less)
    end
    local length = length_of(list, 1, "sort")
    check_span(1, length, "sort")
    local copy = {}
    for index = 1, length do
        copy[index] = list[index]
    end
    native_sort(copy, less)
    for index = 1, length do
        list[index] = copy[index]
    end
end

-- The host decides when to collect; a script may only ask how much is held.
function collectgarbage(option)
    if option == "count" then
        return native_collect("count")
    end
    error("collectgarbage('" .. tostring(option or "collect") .. "') is not available to scripts", 2)
end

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
