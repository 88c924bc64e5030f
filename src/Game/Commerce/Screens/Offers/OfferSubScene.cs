namespace Game.Scene;

/// <summary>A sub-scene whose offer opens and closes with a tween.</summary>
public abstract class OfferSubScene(string sceneName, string panelName) : PanelSubScene<OfferPanel>(
    sceneName, panelName);
