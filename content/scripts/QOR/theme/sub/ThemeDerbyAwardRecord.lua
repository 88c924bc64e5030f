-- The derby's award list: asked for when the board loads, ready once the house has answered, and shown by the
-- board's "Winners" button, asked for afresh each time.

local PlayerDerby = require("QOR/player/derby/PlayerDerby")

local Codec = OrvexRpcUtilforLuaWrap
local DefString = Game.Common.DefString

local DERBY_SERVER_CMD = -1178752385
local REQUEST_AWARD_RECORD = 9
local BOARD = "panel_derby_bet"
local OPENING_BUTTON = "Board/FromTop/Btn_AwardRecord"
local SHOWN = 10

local ThemeDerbyAwardRecord = {}

local function request()
    local record = rpc.Rpc()
    record.index = DERBY_SERVER_CMD
    Codec.push_sint32(record, REQUEST_AWARD_RECORD)
    Codec.push_string(record, "")
    OrvexServerRpcSender.Send(record)
end

-- The texts number their blanks from {0}.
local function fill(template, ...)
    local args = { ... }
    return (template:gsub("{(%d+)}", function(at)
        return tostring(args[tonumber(at) + 1] or "")
    end))
end

local function digits(amount)
    local text = string.format("%d", math.tointeger(amount) or 0)
    return (text:reverse():gsub("(%d%d%d)", "%1,"):reverse():gsub("^,", ""))
end

--- The biggest wins of the day, a line each, or a word that there are none yet.
function ThemeDerbyAwardRecord.lines(awards)
    local lines = {}
    for index, award in ipairs(awards) do
        if index > SHOWN then
            break
        end
        lines[#lines + 1] = fill(DefString.GetNamed("DerbyAwardLine"), index, award.nickname or "", digits(award.money),
            award.derby_id or "")
    end
    if #lines == 0 then
        return DefString.GetNamed("DerbyAwardNone")
    end
    return DefString.GetNamed("DerbyAwardTitle") .. "\n\n" .. table.concat(lines, "\n")
end

function ThemeDerbyAwardRecord.open()
    QOR.GlobalSceneInst.PopupWndMgr.MsgBox:Show(ThemeDerbyAwardRecord.lines(PlayerDerby.awards))
    request()
end

local function opening_button()
    local board = QOR.PanelMgr:GetPanel(BOARD)
    local node = board and board.Node:Find(OPENING_BUTTON)
    return node and node:Get(Widgets.Button)
end

function ThemeDerbyAwardRecord.load()
    PlayerDerby.has_awards = false
    local button = opening_button()
    if button then
        button.Clicked:Set(ThemeDerbyAwardRecord.open)
    end
    request()
end

function ThemeDerbyAwardRecord.is_ready()
    return PlayerDerby.has_awards
end

function ThemeDerbyAwardRecord.unload()
end

return ThemeDerbyAwardRecord
