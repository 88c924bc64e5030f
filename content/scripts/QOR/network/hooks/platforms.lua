local PLAYER_SCENE_CLIENT_CMD = 1241563938
local PLAYER_GAME_PLATFORM_LOBBY_CLIENT_CMD = 1303816625

return {
    [PLAYER_SCENE_CLIENT_CMD] = "QOR/player/scene/PlayerScene.lua;PlayerScene.on_scene_cmd",
    [PLAYER_GAME_PLATFORM_LOBBY_CLIENT_CMD] = "QOR/player/scene/PlatformTiles.lua;PlatformTiles.on_lobby_cmd",
}
