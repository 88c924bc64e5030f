global using Game.Project.Player.Ranking;
global using Evaluation = Game.Project.Player.Evaluation;
global using Race = Game.Project.Player.Race;
global using Game.Features;
global using Game.Gui.Animation;
global using System.Globalization;
