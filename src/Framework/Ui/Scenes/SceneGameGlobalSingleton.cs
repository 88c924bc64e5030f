namespace Game.Core.Scene;

/// <summary>Holds the global object of the game that is being played, whichever game that is.</summary>
public abstract class SceneGameGlobalSingleton : SingletonBase<SceneGameGlobalBase>;
