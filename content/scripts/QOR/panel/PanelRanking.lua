-- Binds the ranking panel; its theme decides what it shows.

return require("QOR/panel/LuaPanel").class(Game.Gui.Panel.PanelRanking)
