namespace Game.Tests.Builders;

/// <summary>Builds from the packed content through the real asset manager, and reads its reference counts.</summary>
public abstract class BuilderTest : ScreenTest
{
    protected static readonly string[] Gaits = ["Idle", "Run", "Run_02", "Gallop", "Gallop2"];

    /// <summary>The derby's figure, as the race builds it.</summary>
    protected static CharBuilder Figure(params string[] clips)
    {
        var builder = new CharBuilder(CharType.Avg, "derby");
        builder.AddPartToBuild(CharPartType.Base, "horse");
        builder.AddPartToBuild(CharPartType.Face, "jockey");
        builder.SetAnimClips(clips.Length == 0 ? Gaits : clips);
        builder.SetAnimCtrller("gaits");
        return builder;
    }

    /// <summary>Every file of the figure, with the whip and the shadow.</summary>
    protected static AssetUri[] FigureFiles() =>
    [
        CharBuilder.ToAssetUri(CharType.Avg, "derby", CharBuilder.CharAssetType.CharPart, "horse"),
        CharBuilder.ToAssetUri(CharType.Avg, "derby", CharBuilder.CharAssetType.CharPart, "jockey"),
        CharBuilder.ToAssetUri(CharType.Avg, "derby", CharBuilder.CharAssetType.AnimCtrller, "horse", "gaits"),
        .. Gaits.Select(clip => CharBuilder.ToAssetUri(CharType.Avg, "derby", CharBuilder.CharAssetType.AnimClip, "horse", clip)),
        ItemBuilder.ToItemUri("whip"),
        FxBuilder.ToFxUri("horse_shadow"),
    ];

    /// <summary>The asset manager's count of each file, loading it first if need be.</summary>
    protected int[] References(IEnumerable<AssetUri> uris) => [.. uris.Select(References)];

    protected int References(AssetUri uri)
    {
        AssetData? found = null;
        AssetException? failed = null;
        AssetsManager.Instance.GetObject(uri, (data, error, _) => (found, failed) = (data, error));
        RunUntil(() => found != null || failed != null);
        Assert.Null(failed);
        return AssetsManager.Instance.GetAssetRefCount(found!);
    }

    protected T Await<T>(T request)
        where T : AsyncOpBase
    {
        RunUntil(() => request.IsDone);
        return request;
    }

    /// <summary>Ends the controllers and lets the frame remove them.</summary>
    protected void DestroyAll(params CtrlBase?[] ctrls)
    {
        foreach (var ctrl in ctrls)
            ctrl?.Destroy();
        Step();
    }
}
