namespace Game.Project.Manager;

/// <summary>Receives a picture that has been loaded.</summary>
public delegate void CbLoadTextureFinish(Texture loadTexture);
