namespace Game.Core;

/// <summary>The end of a fetch of the bundle index.</summary>
public delegate void CbLoadHolderFinish(bool success, AssetException? assetException);
