-- Knows which platform (the lobby, or a game) the player is on, and moves them when the server agrees.
-- What arriving means is up to the platform: each file of "platforms" returns { id, name, arrive(is_seated, game) }.

local json = require("cjson")
local logger = require("QOR/core/logger")
local PlayerBank = require("QOR/player/bank/PlayerBank")
local PlayerItem = require("QOR/player/item/PlayerItem")

local Codec = OrvexRpcUtilforLuaWrap
local DefString = Game.Common.DefString
local Platform = Game.Project.Player.GamePlatform.GamePlatformEnum

local PLAYER_SCENE_SERVER_CMD = 1269779636

local Command = { CHOOSE = 33, ENTER = 34, ENTERED = 35, SWITCH = 36, SWITCHED = 37 }
local Code = { OK = 0, TOO_LITTLE_GOLD = 5 }

local PlayerScene = { platforms = {} }

for _, platform in ipairs(require_folder("QOR/player/scene/platforms")) do
    PlayerScene.platforms[platform.id] = platform
end

local now_platform = Platform.Lobby
local is_play_game = 0

local function send(command, platform)
    local record = rpc.Rpc()
    record.index = PLAYER_SCENE_SERVER_CMD
    Codec.push_uint32(record, command)
    Codec.push_uint32_array(record, { platform })
    Codec.push_string_array(record, {})
    OrvexServerRpcSender.Send(record)
end

local function offer_deposit(platform)
    local player = QOR.PlayerData
    local shortfall = player.GamePlatform:GetPlatformInfo(platform).moneyLimit - player.Info.Gold
    local text = DefString.GetNamed("LobbyGoldShort"):gsub("{0}", math.max(shortfall, 1))
    QOR.GlobalSceneInst.PopupWndMgr.MdPopup:ShowWithOwnUseMD(DefString.GetNamed("LobbyGetGold"), text, function()
        QOR.DepositMgr:RequestDeposit()
    end)
end

local function refuse(code, platform)
    QOR.PlayerData.GamePlatform.SwitchSubscene = 0
    if code == Code.TOO_LITTLE_GOLD then
        offer_deposit(platform)
    else
        QOR.GlobalSceneInst.PopupWndMgr.MsgBox:Show(DefString.GetNamed("PlatformUnavailable"))
    end
end

local handlers = {}

-- A connection that was lost between two platforms has none to go back to.
handlers[Command.CHOOSE] = function()
    local resumes = QOR.LoginMgr.IsOffLineMode and now_platform ~= Platform.None
    send(Command.ENTER, resumes and now_platform or Platform.Lobby)
end

handlers[Command.ENTERED] = function(code, scene, game)
    if code ~= Code.OK then
        refuse(code, scene.platform)
        send(Command.ENTER, Platform.Lobby)
        return
    end

    now_platform, is_play_game = scene.platform, scene.is_play_game
    QOR.LoginMgr.IsOffLineMode = false
    PlayerItem.request_list()
    PlayerBank.request_payees()

    -- A seated player keeps the bar: the table's bundles are fetched behind it.
    local is_seated = is_play_game ~= 0
    local bar = QOR.LoadingBar
    if not is_seated and bar and bar.IsActive then
        bar:UpdateProgressBar(1)
        bar:HideLoading()
    end
    PlayerScene.platforms[now_platform].arrive(is_seated, game)
end

handlers[Command.SWITCHED] = function(code, scene)
    if code ~= Code.OK then
        refuse(code, scene.platform)
    elseif now_platform ~= Platform.None then
        now_platform = Platform.None
        QOR.LoadingBar:ShowLoading()
        send(Command.ENTER, scene.platform)
    end
end

function PlayerScene.on_scene_cmd(_, record)
    local command, code = Codec.pop_sint32(record, 0), Codec.pop_sint32(record, 1)
    local handler = handlers[command]
    if not handler then
        logger.warn("unknown scene command %d", command)
        return
    end

    handler(code, json.decode(Codec.pop_string(record, 0)), json.decode(Codec.pop_string(record, 1)))
end

function PlayerScene.switch_game_platform(platform)
    send(Command.SWITCH, platform)
end

--- Leaves a game for the lobby; the entry reply that follows takes the player there.
function PlayerScene.leave_game(_reason)
    send(Command.SWITCH, Platform.Lobby)
end

function PlayerScene.get_now_platform()
    return now_platform
end

function PlayerScene.set_now_platform(platform)
    now_platform = platform
end

function PlayerScene.get_is_play_game()
    return is_play_game
end

function PlayerScene.set_is_play_game(flag)
    is_play_game = flag
end

--- A game has one jackpot for all its rooms, the one on its tile; 0 for a game without a tile.
function PlayerScene.get_room_jp(game, _room)
    local tiles = QOR.PlayerData.GamePlatform
    for _, known in ipairs(tiles:GetPlatformType()) do
        if known == game then
            return tiles:GetPlatformInfo(game).jp
        end
    end
    return 0
end

return PlayerScene
