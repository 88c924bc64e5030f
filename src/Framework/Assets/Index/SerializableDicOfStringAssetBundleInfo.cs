namespace Game.Core;

/// <summary>A stored map of bundle addresses to their infos.</summary>
public sealed class SerializableDicOfStringAssetBundleInfo : SerializableDicBase<string, AssetBundleInfo>;
