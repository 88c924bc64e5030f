namespace Game.Core;

/// <summary>The answer of the <see cref="AssetsAgent"/>: an asset, a bundle, a text or bytes; or else an error.</summary>
public delegate void CbHandleFileComplete(object? obj, AssetException? assetException, object?[] args);
