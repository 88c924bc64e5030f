namespace Engine;

/// <summary>
/// Authored data. Reading fills the fields, private ones too, by name and calls <see cref="OnRead"/>; loading then calls
/// <see cref="Asset.OnLoad"/>; see <see cref="DataAssetFile"/>.
/// </summary>
public abstract class DataAsset : Asset
{
    internal void FinishReading() => OnRead();

    /// <summary>
    /// Finishes what needs only the asset's own fields, as soon as they are filled, on whatever thread reads the file:
    /// it may touch nothing else but the logs. <see cref="Asset.OnLoad"/> comes later, on the main thread.
    /// </summary>
    protected virtual void OnRead()
    {
    }
}
