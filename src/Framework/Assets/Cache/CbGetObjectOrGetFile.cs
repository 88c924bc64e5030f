namespace Game.Core;

/// <summary>The answer of the <see cref="AssetsManager"/>; <paramref name="args"/> is the caller's own array.</summary>
public delegate void CbGetObjectOrGetFile(AssetData? assetData, AssetException? assetException, object?[] args);
