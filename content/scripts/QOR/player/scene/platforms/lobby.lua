-- The platform lobby, from which the games are entered.

local lobby = {
    id = Game.Project.Player.GamePlatform.GamePlatformEnum.Lobby,
    name = "lobby",
}

function lobby.arrive()
    QOR.LockMgr:ForceUnlockAll()
    QOR.PlayerData.PlatformLobbyPopupManager:Init()
    QOR.LoginMgr:ChangeScene(true)
end

return lobby
