-- Shows the chat records that the server marks as message boxes.

local cjson = require("cjson")

local DefString = Game.Common.DefString

local MSG_BOX = 4
local TEXT_ID = 1
local CHAT_TYPE, BODY, KIND, CONTENT, ARGUMENTS = "1", "10", "11", "12", "13"

local RecvMsgBox = {}

-- The server may send a nested value inside a text.
local function unquoted(value)
    return type(value) == "string" and cjson.decode(value) or value or {}
end

local function text_of(body)
    if tonumber(body[KIND]) ~= TEXT_ID then
        return tostring(body[CONTENT] or "")
    end

    local arguments = unquoted(body[ARGUMENTS])
    local template = DefString.GetString(math.tointeger(tonumber(body[CONTENT])))
    return (template:gsub("{(%d+)}", function(index)
        return arguments[tonumber(index) + 1]
    end))
end

--- Gets the whole array once for each box in it, so the server sends a box in an array of its own.
function RecvMsgBox.invoke(array_text)
    for _, record in ipairs(cjson.decode(array_text)) do
        if tonumber(record[CHAT_TYPE]) == MSG_BOX then
            QOR.GlobalSceneInst.PopupWndMgr.MsgBox:Show(text_of(unquoted(record[BODY])))
            return
        end
    end
end

return RecvMsgBox
