namespace Game.Core;

/// <summary>
/// The bundle index: which bundle holds each asset, what each bundle depends on, and the versions. The packer writes
/// it; the client only reads it, and replaces it as a whole.
/// </summary>
public sealed class AssetBundleHolder : DataAsset
{
    private readonly int _version;
    private readonly string _luaHolderMd5 = "";
    private SerializableDicOfStringString _mappingPathSerializeDic = new();
    private SerializableDicOfStringStringList _dependencyFileSerializeDic = new();
    private SerializableDicOfStringAssetBundleInfo _assetBundleVersionSerializeDic = new();

    /// <summary>An index that lists nothing, so that every asset is looked for among the built-in ones.</summary>
    public AssetBundleHolder()
    {
    }

    /// <summary>An index that is ready to be stored.</summary>
    public AssetBundleHolder(
        int version,
        string luaHolderMd5,
        IReadOnlyDictionary<string, string> bundleOfPath,
        IReadOnlyDictionary<string, List<string>> dependencies,
        IReadOnlyDictionary<string, AssetBundleInfo> bundles)
    {
        _version = version;
        _luaHolderMd5 = luaHolderMd5;
        _mappingPathSerializeDic.Store(bundleOfPath);
        _dependencyFileSerializeDic.Store(dependencies.ToDictionary(pair => pair.Key, pair => Wrap(pair.Value)));
        _assetBundleVersionSerializeDic.Store(bundles);
    }

    /// <summary>Asset path to bundle address.</summary>
    public SerializableDicOfStringString MappingPathSerializeDic => _mappingPathSerializeDic;

    /// <summary>Bundle address to those that it depends on directly.</summary>
    public SerializableDicOfStringStringList DependencyFileSerializeDic => _dependencyFileSerializeDic;

    /// <summary>Every bundle's address and info.</summary>
    public SerializableDicOfStringAssetBundleInfo AssetBundleVersionSerializeDic => _assetBundleVersionSerializeDic;

    public int GetVersion() => _version;

    public string GetLuaHolderMd5() => _luaHolderMd5;

    /// <summary>The bundle that holds an asset path; empty when none does.</summary>
    public string GetMappingPath(string file) => _mappingPathSerializeDic.Find(file) ?? "";

    /// <summary>A copy of the bundle's direct dependencies.</summary>
    public List<string> GetDependencyFile(string file) => [.. _dependencyFileSerializeDic.Find(file)?.List ?? []];

    /// <summary>The bundle's info; one of zeros for an unknown bundle.</summary>
    public AssetBundleInfo GetAssetBundleInfo(string abdFile) => _assetBundleVersionSerializeDic.Find(abdFile) ?? new();

    public void ShowAllData()
    {
        Journal.Info("[Mapping Path]" + string.Concat(
            from pair in _mappingPathSerializeDic.ConvertRealDic()
            select $"\n Original file path = {pair.Key}, map path = {pair.Value}"));
        Journal.Info("[Dependency]" + string.Concat(
            from pair in _dependencyFileSerializeDic.ConvertRealDic()
            from dependency in pair.Value.List
            select $"\n file path = {pair.Key}, dependency path = {dependency}"));
        Journal.Info("[AssetBundleInfo]" + string.Concat(
            from pair in _assetBundleVersionSerializeDic.ConvertRealDic()
            select $"\n abd path = {pair.Key}, version = {pair.Value.Version}, checksum = {pair.Value.Checksum}"));
    }

    protected override void OnLoad()
    {
        _mappingPathSerializeDic ??= new();
        _dependencyFileSerializeDic ??= new();
        _assetBundleVersionSerializeDic ??= new();
    }

    private static SerializableDoubleListOfString Wrap(List<string> addresses)
    {
        var list = new SerializableDoubleListOfString();
        list.List.AddRange(addresses);
        return list;
    }
}
