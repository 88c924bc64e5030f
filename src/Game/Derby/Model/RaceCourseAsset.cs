/*
 * Keeps the wanted racecourse address apart from the loaded asset, and counts one reference per
 * instance in AssetsManager for the loaded one. Loading a new asset first releases the one held
 * before it.
 */
namespace Game.Project.Derby;

/// <summary>The racecourse that the race scene loads, holding one reference to it while it is loaded.</summary>
public sealed class RaceCourseAsset(string racecourseName)
{
    private AssetUri? _racecourseToLoad;
    private AssetData? _racecourseLoaded;

    public string RacecourseName { get; } = racecourseName;

    public void SetRacecourseToLoad(AssetUri uri) => _racecourseToLoad = uri;

    public AssetUri? GetRacecourseToLoad() => _racecourseToLoad;

    public void SetRacecourseLoaded(AssetData loaded)
    {
        UnloadRacecourse();
        AssetsManager.Instance.IncreaseAssetRefCount(loaded);
        _racecourseLoaded = loaded;
    }

    public void UnloadRacecourse()
    {
        if (_racecourseLoaded is not { } held)
            return;

        AssetsManager.Instance.DecreaseAssetRefCount(held);
        // Clearing the field makes a second unload do nothing, so the reference is given back just
        // once.
        _racecourseLoaded = null;
    }

    public bool IsRacecourseLoaded() => _racecourseLoaded != null;

    public AssetData? GetRacecourseLoaded() => _racecourseLoaded;

    public RaceCourseAsset Clone()
    {
        var copy = new RaceCourseAsset(RacecourseName) { _racecourseToLoad = _racecourseToLoad };
        // The copy takes its own reference here, so original and copy must each be unloaded.
        if (_racecourseLoaded is { } held)
            copy.SetRacecourseLoaded(held);
        return copy;
    }
}
