namespace Engine;

/// <summary>
/// Authored data. Loading fills the fields, private ones too, by name and then calls <see cref="Asset.OnLoad"/>;
/// see <see cref="DataAssetFile"/>.
/// </summary>
public abstract class DataAsset : Asset;
