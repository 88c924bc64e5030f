namespace Game.Core;

/// <summary>Makes the object of a <see cref="ResSpecBase"/> from copies of the objects given for its addresses.</summary>
public abstract class ResBuilderBase
{
    private readonly Dictionary<string, object> _assetSources = [];

    public ResSpecBase? Spec { get; private set; }

    public void SetSpec(ResSpecBase spec) => Spec = spec;

    public void SetAssetPrototype(AssetUri uri, object source) => _assetSources[uri.ToString()] = source;

    /// <summary>A deactivated copy of what was given for the address.</summary>
    /// <exception cref="KeyNotFoundException">Nothing was given for it.</exception>
    public object CloneAsset(AssetUri uri)
    {
        var source = _assetSources.TryGetValue(uri.ToString(), out var found)
            ? found
            : throw new KeyNotFoundException($"No asset was given for '{uri}'.");
        var copy = ResUtil.Instantiate(source);
        ResUtil.TrySetActive(copy, false);
        return copy;
    }

    /// <summary>The copy, when it is a <typeparamref name="T"/>; none otherwise.</summary>
    public T? CloneAsset<T>(AssetUri uri)
        where T : class => CloneAsset(uri) as T;

    public void DestroyAssetClone(object clone) => ResUtil.Destroy(clone);

    public abstract object Build();
}
